/*
 * Names the colours that the views share, so that a change here reaches the places that use the
 * name. The solid ones come straight from RGB values, and the two scrims are copies with a lower
 * alpha, the second derived from the first.
 */
namespace Tavo.Scenes;

internal static class Palette
{
    public static readonly Color Ink = Color.Rgb(0x5a3220);
    public static readonly Color SoftInk = Color.Rgb(0x96603c);
    public static readonly Color Cream = Color.Rgb(0xfdebcd);
    public static readonly Color Paper = Color.Rgb(0xfffaf0);
    public static readonly Color Biscuit = Color.Rgb(0xe8cfa4);
    public static readonly Color Wood = Color.Rgb(0x9c6540);
    public static readonly Color Stone = Color.Rgb(0x9d8a7c);
    public static readonly Color Slate = Color.Rgb(0x34505e);
    public static readonly Color Night = Color.Rgb(0x27343c);
    public static readonly Color Teal = Color.Rgb(0x3fb0a6);
    public static readonly Color Green = Color.Rgb(0x58c02e);
    public static readonly Color Blue = Color.Rgb(0x4cb2f2);
    public static readonly Color Purple = Color.Rgb(0x9179f9);
    public static readonly Color Gold = Color.Rgb(0xf9b02c);
    public static readonly Color Orange = Color.Rgb(0xf2a04a);
    public static readonly Color Red = Color.Rgb(0xf4604c);
    public static readonly Color Pink = Color.Rgb(0xf28bb8);
    /// <summary>
    /// Only the alpha is replaced, which leaves the scrim about two thirds opaque.
    /// </summary>
    public static readonly Color Scrim = Color.Rgb(0x2a1710) with { A = 0.66f };
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Scrim
    /// or it would copy a value that is not set yet.
    /// </summary>
    public static readonly Color LightScrim = Scrim with { A = 0.45f };
}
