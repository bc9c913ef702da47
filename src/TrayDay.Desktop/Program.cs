using Tavo.Desktop.Display;
using Tavo.Engine.Storage;

namespace Tavo.Desktop;

/// <summary>Runs the game, and turns whatever stops it into one line and an exit code.</summary>
internal static class Program
{
    public const string Title = "Tray Day";

    private const int Failure = 1;

    private static int Main(string[] args) => args is [SurfaceChoice.ProbeArgument] ? SurfaceChoice.Probe() : CommandLine.Run(args, Play);

    private static int Play(Options options)
    {
        NativeHeap.ReturnLargeBlocks();
        try
        {
            using var data = new DataFolder(options.DataDir ?? UserDataFolder());
            return Play(options, data);
        }
        catch (Exception error) when (error is DataFolderException or PlatformException)
        {
            return Fail(error.Message);
        }
    }

    private static int Play(Options options, DataFolder data)
    {
        // An error on another thread cannot be caught, but it can be written down before the runtime ends the program.
        AppDomain.CurrentDomain.UnhandledException += (_, unhandled) => Log(data, $"Unhandled error: {unhandled.ExceptionObject}");
        try
        {
            GameHost.Run(data, options.Launch);
            return 0;
        }
        catch (Exception error) when (error is ContentException or PlatformException)
        {
            Log(data, error.Message);
            return Fail(error.Message);
        }
        catch (Exception error) when (error is not DataFolderException)
        {
            Log(data, $"Unhandled error: {error}");
            return Fail($"{Title} stopped on an error, which is described in {data.PathOf(LogFile.FileName)}: {error.Message}");
        }
    }

    private static string UserDataFolder() =>
        SDL_GetPrefPath("Tavo", "TrayDay") ?? throw new PlatformException("Your data folder cannot be made; name one with --data-dir");

    private static void Log(DataFolder data, string error)
    {
        using var log = new LogFile(data, TimeProvider.System);
        log.Error(error);
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine(reason.ReplaceLineEndings(" "));
        return Failure;
    }
}
