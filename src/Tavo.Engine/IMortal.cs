using System.Diagnostics.CodeAnalysis;

namespace Tavo.Engine;

/// <summary>A node, or something that lives and dies with one.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }
}

public static class Mortals
{
    /// <summary>The one way to ask whether a thing is there: it exists and has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IMortal? thing) => thing is { IsDestroyed: false };
}
