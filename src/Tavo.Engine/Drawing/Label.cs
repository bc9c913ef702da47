using System.Globalization;

namespace Tavo.Engine.Drawing;

public enum TextAlign
{
    Centre,
    Left,
    Right,
}

/// <summary>
/// Text, centred vertically in its node's rectangle. Text that is too wide wraps if it may, and otherwise shrinks to fit.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>The distance between two lines, as a share of the font size.</summary>
    public const float LineSpacing = 1.25f;

    private readonly List<string> lines = [];
    private float widest;
    private float laidOutFor = float.NaN;
    private int? number;

    public string Text
    {
        get;
        set
        {
            number = null;
            if (field != value)
                (field, laidOutFor) = (value, float.NaN);
        }
    } = "";

    public float FontSize { get; init; } = 32;

    public TextAlign Align { get; set; }

    public bool Wraps { get; init; }

    /// <summary>How far the outline reaches beyond the letters, in pixels.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; }

    public IReadOnlyList<string> Lines
    {
        get
        {
            LayOut();
            return lines;
        }
    }

    /// <summary>The room that the lines take at the full font size.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            LayOut();
            return new Vector2(widest, lines.Count * FontSize * LineSpacing);
        }
    }

    /// <summary>The factor, at most 1, by which the text is drawn smaller to fit a rectangle that has a width.</summary>
    public float Shrink => Node.Rect.Size.X is > 0 and var width ? Math.Min(1, width / Math.Max(PreferredSize.X, 1)) : 1;

    /// <summary>Shows a whole number; showing the same one again costs nothing.</summary>
    public void Show(int value)
    {
        if (number == value)
            return;
        Text = value.ToString(CultureInfo.InvariantCulture);
        number = value;
    }

    private void LayOut()
    {
        float limit = Wraps ? Node.Rect.Size.X : float.PositiveInfinity;
        if (laidOutFor == limit)
            return;

        laidOutFor = limit;
        BreakLines(limit);
        if (!Wraps || lines.Count == 1 || widest > limit)
            return;

        // The narrowest width that needs no further line evens the lines out, and leaves no word alone on the last.
        int count = lines.Count;
        do
        {
            limit = widest;
            BreakLines(limit - 1);
        }
        while (lines.Count == count && widest < limit);

        BreakLines(limit);
    }

    private void BreakLines(float limit)
    {
        widest = 0;
        lines.Clear();
        foreach (var paragraph in Text.AsSpan().Split('\n'))
        {
            var rest = Text.AsSpan(paragraph).Trim(' ');
            do
            {
                var line = rest;
                while (Width(line) > limit && line.LastIndexOf(' ') is > 0 and var space)
                    line = line[..space];
                lines.Add(line.Length == Text.Length ? Text : line.ToString());
                widest = Math.Max(widest, Width(line));
                rest = rest[line.Length..].TrimStart(' ');
            }
            while (!rest.IsEmpty);
        }
    }

    private float Width(ReadOnlySpan<char> line) => App.Current.Setup.Text.Width(line, FontSize);
}
