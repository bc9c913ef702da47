namespace Tavo.Resources;

/// <summary>How energy comes back. Both values are overwritten from remote values at start-up.</summary>
public sealed class ResourceScriptable
{
    /// <summary>Where regeneration stops, and what a new player starts with. Purchases may go above it.</summary>
    public required int maxEnergy { get; set; }

    /// <summary>Seconds on the wall clock for each unit.</summary>
    public required int restoreDuration { get; set; }
}
