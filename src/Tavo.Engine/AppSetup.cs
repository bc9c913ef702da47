using Tavo.Engine.Audio;
using Tavo.Engine.Drawing;
using Tavo.Engine.Storage;

namespace Tavo.Engine;

/// <summary>Everything the engine takes from outside. With the same setup and the same input, a run repeats exactly.</summary>
public sealed record AppSetup
{
    public required DataFolder Data { get; init; }

    /// <summary>The folder that holds the assets and pictures.</summary>
    public required string ContentPath { get; init; }

    public required ITextMeasurer Text { get; init; }

    public required int Seed { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Where sounds go; without one the game plays in silence.</summary>
    public IAudioOutput? Audio { get; init; }

    public string Version { get; init; } = "1.0.0";

    /// <summary>The part of the canvas that nothing hides, in pixels from its lower left corner.</summary>
    public Rect SafeArea { get; init; } = new(Vector2.Zero, Camera.CanvasSize);
}
