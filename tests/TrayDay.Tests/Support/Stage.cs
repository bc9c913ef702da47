/*
 * Hosts one App at a time on a temporary folder, where frames pass only when a test calls Step or
 * Run. The constructor makes the folders and the DataFolder first, since Launch passes both to the
 * App. Relaunch replaces the App but keeps the folder, Data and Typeface, so files outlive it
 * while nodes do not. The seed is fixed and the clock is a fake one, new for each launch.
 */
using Microsoft.Extensions.Time.Testing;
using Tavo.Engine;
using Tavo.Engine.Drawing;
using Tavo.Engine.Storage;
using Tavo.Rendering;

namespace Tavo.Tests.Support;

/// <summary>The engine with no game on it: an empty scene, and data and content folders of its own.</summary>
internal sealed class Stage : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tray-day-");

    public Stage()
    {
        folder.CreateSubdirectory("content/art");
        // Flushing and the pause before a retry are replaced with nothing, so tests do not wait
        // for the disk.
        Data = new DataFolder(Path.Combine(folder.FullName, "data")) { FlushToDisk = _ => { }, PauseBeforeRetry = () => { } };
        App = Launch();
    }

    public Typeface Typeface { get; } = new();

    public DataFolder Data { get; }

    public App App { get; private set; }

    /// <summary>
    /// Belongs to the present App, so a node kept from before Relaunch is not under it.
    /// </summary>
    public Node Root => App.Root;

    public string Log => Data.Exists(LogFile.FileName) ? ReadFile(LogFile.FileName) : "";

    public Node Place(float x, float y, float width, float height, Node? parent = null)
    {
        var node = (parent ?? Root).AddChild("Placed");
        (node.Offset, node.Size) = (new Vector2(x, y), new Vector2(width, height));
        return node;
    }

    /// <summary>Adds a picture to the content.</summary>
    public Sprite Picture(string name, string viewBox = "0 0 10 10", string shapes = "<rect width='10' height='10' fill='#fff'/>")
    {
        string svg = $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='{viewBox}'>{shapes}</svg>";
        // The file has to be written before the content is asked for it; the name is passed on
        // without folder or ending.
        File.WriteAllText(Path.Combine(App.Setup.ContentPath, "art", name + ".svg"), svg);
        return App.Content.Picture(name);
    }

    public void Step() => App.Step(FrameSeconds);

    public void Run(float seconds)
    {
        // Rounds to whole frames, so 0.5 seconds is 30 steps; cutting off instead could lose a
        // frame to float error.
        for (int frames = (int)MathF.Round(seconds / FrameSeconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Kills the app, with no notice, and starts another on the same folder.</summary>
    public void Relaunch()
    {
        App.Dispose();
        App = Launch();
    }

    public string ReadFile(string name)
    {
        // Sharing for reading and writing lets a file be read while the app still has it open to
        // write, as with a log.
        using var reader = new StreamReader(File.Open(Data.PathOf(name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    public void WriteFile(string name, string text) => File.WriteAllText(Data.PathOf(name), text);

    public void Dispose()
    {
        // The app goes first because it uses the other two, and the folder last, since a file
        // still open can stop its deletion.
        App.Dispose();
        Data.Dispose();
        Typeface.Dispose();
        folder.Delete(recursive: true);
    }

    private App Launch() => new(new AppSetup
    {
        Data = Data,
        ContentPath = Path.Combine(folder.FullName, "content"),
        Text = Typeface,
        Seed = 1,
        WallClock = new FakeTimeProvider(),
    });
}
