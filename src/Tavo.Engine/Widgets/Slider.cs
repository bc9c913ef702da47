namespace Tavo.Engine.Widgets;

/// <summary>Shows a value as the place of a handle along its node's width.</summary>
public sealed class Slider(Node handle) : Component
{
    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, Min, Max);
            float travel = Node.Rect.Size.X - handle.Rect.Size.X;
            handle.Offset = handle.Offset with { X = travel * (((field - Min) / (Max - Min)) - 0.5f) };
        }
    }
}
