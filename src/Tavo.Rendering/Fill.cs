using Tavo.Engine.Drawing;

namespace Tavo.Rendering;

/// <summary>How much of an artwork is shown.</summary>
/// <param name="EndShare">This much of the right end travels with a linear fill, so that a bar stays round.</param>
internal readonly record struct Fill(FillMode Mode, float Amount, float EndShare = 0)
{
    public static Fill Whole => new(FillMode.Linear, 1);

    public static Fill Of(Graphic graphic) => new(graphic.FillMode, graphic.FillAmount);
}
