namespace Tavo.Engine.Widgets;

/// <summary>A check box.</summary>
public sealed class Toggle : Button
{
    private readonly Node tick;

    public Toggle(Node tick)
    {
        this.tick = tick;
        Clicked += () =>
        {
            IsOn = !IsOn;
            Changed?.Invoke(this);
        };
    }

    /// <summary>The player has flipped the box. Setting <see cref="IsOn"/> raises nothing.</summary>
    public event Action<Toggle>? Changed;

    public bool IsOn
    {
        get => tick.Active;
        set => tick.Active = value;
    }
}
