using System.Runtime.InteropServices;

namespace Tavo.Desktop;

/// <summary>
/// Mutes standard error until it is disposed. On Linux the display and sound libraries print a page of complaints when they
/// are merely asked whether a device is there, which would bury the one line that matters.
/// </summary>
internal sealed partial class MutedErrorStream : IDisposable
{
    private const int StandardError = 2;

    private readonly int original = -1;

    public MutedErrorStream()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        original = Duplicate(StandardError);
        if (original >= 0)
            _ = DuplicateOnto((int)nowhere.DangerousGetHandle(), StandardError);
    }

    public void Dispose()
    {
        if (original < 0)
            return;
        _ = DuplicateOnto(original, StandardError);
        _ = Close(original);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int DuplicateOnto(int descriptor, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
