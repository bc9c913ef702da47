namespace Tavo.TestDevice;

/// <summary>The advertising ids of the devices that may open the debug menu.</summary>
public sealed record TestDevicesScriptable(List<string> IDs)
{
    public bool CheckIfContains(string? _id) => _id is not null && IDs.Contains(_id);
}
