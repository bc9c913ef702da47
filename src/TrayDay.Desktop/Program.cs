using Tavo.Desktop.Display;
using Tavo.Engine.Storage;

namespace Tavo.Desktop;

/// <summary>Runs the game, and turns whatever stops it into one line, a message to the player and an exit code.</summary>
internal static class Program
{
    public const string Title = "Tray Day";

    private const int Failure = 1;

    private static int Main(string[] args) => args is [SurfaceChoice.ProbeArgument]
        ? SurfaceChoice.Probe()
        : CommandLine.Run(args, options => Play(options, reason => MessageBox.ShowError(Title, reason)));

    /// <param name="tell">Shows the player why the game stopped, and returns once they have closed it.</param>
    public static int Play(Options options, Action<string> tell)
    {
        NativeHeap.ReturnLargeBlocks();
        if (Run(options) is not { } reason)
            return 0;
        Console.Error.WriteLine(reason.ReplaceLineEndings(" "));
        tell(reason);
        return Failure;
    }

    /// <summary>
    /// Why the game stopped, or null when the player quit. The data folder is let go before the player is told, so that
    /// another start need not wait for them to close the message.
    /// </summary>
    private static string? Run(Options options)
    {
        try
        {
            using var data = new DataFolder(options.DataDir ?? UserDataFolder());
            return Run(options, data);
        }
        catch (Exception error) when (error is DataFolderException or PlatformException)
        {
            return error.Message;
        }
    }

    private static string? Run(Options options, DataFolder data)
    {
        // An error on another thread cannot be caught, but it can be written down before the runtime ends the program.
        AppDomain.CurrentDomain.UnhandledException += (_, unhandled) => Log(data, $"Unhandled error: {unhandled.ExceptionObject}");
        try
        {
            GameHost.Run(data, options.Launch);
            return null;
        }
        catch (Exception error) when (error is ContentException or PlatformException)
        {
            Log(data, error.Message);
            return error.Message;
        }
        catch (Exception error) when (error is not DataFolderException)
        {
            Log(data, $"Unhandled error: {error}");
            return $"{Title} stopped on an error, which is described in {data.PathOf(LogFile.FileName)}: {error.Message}";
        }
    }

    private static string UserDataFolder() =>
        SDL_GetPrefPath("Tavo", "TrayDay") ?? throw new PlatformException("Your data folder cannot be made; name one with --data-dir");

    private static void Log(DataFolder data, string error)
    {
        using var log = new LogFile(data, TimeProvider.System);
        log.Error(error);
    }
}
