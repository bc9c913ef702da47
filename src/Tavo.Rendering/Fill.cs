using Tavo.Engine.Drawing;

namespace Tavo.Rendering;

/// <summary>How much of an artwork is shown. A linear fill keeps the last <paramref name="EndShare"/> of it as its end, so a bar stays round.</summary>
internal readonly record struct Fill(FillMode Mode, float Amount, float EndShare = 0)
{
    public static Fill Whole => new(FillMode.Linear, 1);

    public static Fill Of(Graphic graphic) => new(graphic.FillMode, graphic.FillAmount);
}
