using Tavo.Tuning;

namespace Tavo.Scenes;

/// <summary>Where the belts are, in pixels from the top left corner, as the backdrop draws them.</summary>
internal static class Layout
{
    public const float PlaceWidth = 375;
    public const float LinePitch = 107;
    public const float BeltsLeft = 222;
    public const float BeltsRight = BeltsLeft + (PlaceWidth * (Properties.MostLockRows + 1));
    public const float BeltsTop = 352.5f;
    public const float BeltsHeight = LinePitch * Properties.LineCount;
    public const float BeltsMiddle = BeltsTop + (BeltsHeight / 2);
    public const float LeftColumn = 102;
    public const float RightColumn = 1830;
    public const float TopBar = 54;

    /// <summary>The top edge of the counter, behind which the customers stand.</summary>
    public const float CounterTop = 302;

    public static float LineY(int line) => BeltsTop + (LinePitch * (line + 0.5f));

    /// <summary>The middle of a tray's place; place 0 is at the front of the line.</summary>
    public static float PlaceX(int place) => BeltsRight - (PlaceWidth * (place + 0.5f));

    /// <summary>A rectangle by its middle, measured from the top left corner of the screen.</summary>
    public static Spot Px(float x, float y, float width = 0, float height = 0) =>
        new(x - (Camera.CanvasSize.X / 2), (Camera.CanvasSize.Y / 2) - y, width, height);
}

/// <summary>A rectangle by its middle and its size, from the middle of its parent with y up.</summary>
internal readonly record struct Spot(float X, float Y, float Width, float Height)
{
    public Vector2 Centre => new(X, Y);

    public static implicit operator Spot((float X, float Y, float Width, float Height) r) => new(r.X, r.Y, r.Width, r.Height);

    public static implicit operator Spot((float X, float Y, float Side) square) => new(square.X, square.Y, square.Side, square.Side);
}

/// <summary>What lies over what. Lifted items and trays in flight are at <see cref="DrawList.FrontOrder"/>.</summary>
internal static class Depth
{
    public const int Backdrop = -10;
    public const int Board = 0;
    public const int DayHud = 10;
    public const int TrashMode = 20;
    public const int BoardEffects = 150;
    public const int MainMenu = 300;
    public const int Counters = 310;
    public const int MenuOverlay = 320;
    public const int Tutorial = 330;
    public const int ServeHand = 335;
    public const int Banner = 340;
    public const int Debug = 380;
    public const int Modal = 400;
    public const int Effects = 500;
    public const int Loader = 600;
    public const int Offline = 700;
    public const int Ad = 800;
}

internal static class Layers
{
    public const int Plain = 0;
    public const int Trays = 1;
    public const int EndStops = 2;
    public const int Floor = 3;
}
