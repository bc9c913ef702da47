namespace Tavo;

/// <summary>The pause gate: the board takes input only in <see cref="play"/>.</summary>
public enum GameState
{
    pause,
    play,
}

/// <summary>Something that may want the board paused. A closing panel asks all of them before it puts a saved pause back.</summary>
public interface IHoldsPause
{
    bool HoldsPause { get; }
}
