using Tavo.Services;

namespace Tavo;

/// <summary>The outside services of this run, set once at boot.</summary>
public static class Sdk
{
    public static ServiceSet Current
    {
        get => field ?? throw new InvalidOperationException("The game has not been booted.");
        set;
    }
}
