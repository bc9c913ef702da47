using System.Diagnostics;

namespace Tavo.Desktop.Display;

/// <summary>
/// Whether the window draws with OpenGL. OpenGL without a graphics card is several times slower than Skia's own rasteriser,
/// so it is only taken when asked for or when it runs on hardware. Which it is, a short-lived copy of the program finds
/// out: a process keeps the OpenGL driver that it once loaded, and one that renders in software brings a compiler of some
/// 60 MB that cannot be unloaded, so the game itself only opens OpenGL when it is going to draw with it.
/// </summary>
internal sealed class SurfaceChoice : IDisposable
{
    /// <summary>Given this one argument, the program prints the name of the machine's OpenGL renderer and ends.</summary>
    public const string ProbeArgument = "--name-opengl-renderer";

    /// <summary>Set to "gl" or "cpu", this environment variable makes the choice.</summary>
    private const string DrawingVariable = "TRAYDAY_DRAWING";

    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(5);

    private readonly bool? told;
    private readonly Process? probe;

    /// <summary>Starts the copy where the variable does not decide, so that it answers while the game gets ready.</summary>
    public SurfaceChoice()
    {
        told = Environment.GetEnvironmentVariable(DrawingVariable) switch
        {
            "gl" => true,
            "cpu" => false,
            _ => null,
        };
        if (told is not null || Environment.ProcessPath is not { } path)
            return;

        var start = new ProcessStartInfo(path) { RedirectStandardOutput = true, UseShellExecute = false };

        // Started as "dotnet TrayDay.Desktop.dll", the program is the host's first argument.
        if (Path.GetFileNameWithoutExtension(path) == "dotnet")
            start.ArgumentList.Add(typeof(SurfaceChoice).Assembly.Location);
        start.ArgumentList.Add(ProbeArgument);
        try
        {
            probe = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Without the copy's answer the game draws on the processor, which every machine can do.
        }
    }

    /// <summary>True where asked for, or where the copy found an OpenGL on a graphics card in time.</summary>
    public bool TakesOpenGl => told ?? FindsHardware();

    public void Dispose() => probe?.Dispose();

    /// <summary>The copy's side: prints the renderer's name, or nothing where there is no OpenGL. Returns the exit code.</summary>
    public static int Probe()
    {
        using var quiet = new MutedErrorStream();
        Console.WriteLine(Window.NameOpenGlRenderer() ?? "");
        return 0;
    }

    private bool FindsHardware()
    {
        if (probe is null)
            return false;

        if (!probe.WaitForExit(LongestWait))
        {
            probe.Kill();
            return false;
        }

        // The answer is a line, which the pipe held until it was read.
        return probe.StandardOutput.ReadToEnd().Trim() is { Length: > 0 } renderer && !GlSurface.IsSoftware(renderer);
    }
}
