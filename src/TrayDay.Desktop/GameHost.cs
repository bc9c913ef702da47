/*
 * Sets up the game's parts in the order in which they depend on each other, then runs the frame
 * loop until a quit is requested. The using declarations dispose them in reverse, so the services
 * and the app go before the speaker, and the window, which ends SDL, goes after those. Each turn
 * of the loop waits for the frame, takes input, steps the app and draws; while the window is out
 * of sight it only pauses and polls.
 */
using System.Security.Cryptography;
using Tavo.Desktop.Devices;
using Tavo.Desktop.Display;
using Tavo.Engine;
using Tavo.Engine.Storage;
using Tavo.Rendering;
using Tavo.Scenes;
using Tavo.Services.Local;

namespace Tavo.Desktop;

/// <summary>Connects the game to the machine, and gives it frames until the player quits.</summary>
internal static class GameHost
{
    private const uint MillisecondsBetweenLooksWhileAway = 100;

    private static readonly string ContentPath = Path.Combine(AppContext.BaseDirectory, "content");

    public static void Run(DataFolder data, LaunchOptions launch)
    {
        // Comes first because its probe process runs alongside the loading below, and the window's
        // constructor waits for the answer.
        using var drawing = new SurfaceChoice();
        using var quit = new QuitRequest();
        using var typeface = new Typeface();
        using var renderer = new SceneRenderer(typeface);

        // The first picture takes long, as the parser has to be compiled. That happens while the window is being opened.
        var icon = new ContentLibrary(ContentPath).Picture("ui/icon");
        renderer.Preload([icon]);

        using var window = new Window(Program.Title, drawing);
        using var speaker = Speaker.TryOpen();
        using var rumble = new ControllerRumble();
        using var app = new App(new AppSetup
        {
            Data = data,
            ContentPath = ContentPath,
            Text = typeface,
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            Audio = speaker,
            Version = typeof(GameHost).Assembly.GetName().Version!.ToString(3),
            SafeArea = window.SafeArea,
        });
        GameLog.Write($"{Program.Title} {app.Setup.Version}, seed {app.Setup.Seed}, drawing on {window.Surface.Name}, "
            + (speaker is null ? "no audio device" : "with sound"));

        using var services = new LocalServices(app, rumble);
        Boot.Start(app, services, launch);

        using (var pixels = renderer.Rasterise(icon, 128, 128))
            window.Show(pixels);
        renderer.Preload(app.Content.Pictures);
        Loop(app, window, renderer, quit);
        // Reached only when the loop ends normally, while the services and the window still exist;
        // an exception skips it.
        app.Quit();
    }

    private static void Loop(App app, Window window, SceneRenderer renderer, QuitRequest quit)
    {
        using var input = new WindowInput(window, app, quit);
        var pacer = new FramePacer();
        // Reading IsMade also releases a signal handler, which waits one second at most before the
        // signal ends the program.
        while (!quit.IsMade)
        {
            float seconds = pacer.WaitForFrame(window.RefreshRate);
            // Input is taken after the wait, so that the step works with the newest there is.
            input.Pump();
            if (window.IsOutOfSight)
            {
                WaitOutOfSight(app, window, input, quit);
                continue;
            }

            app.Step(seconds);
            input.FollowScene();
            window.Draw(renderer, app.Root);
        }
    }

    private static void WaitOutOfSight(App app, Window window, WindowInput input, QuitRequest quit)
    {
        // Pausing once is enough, as no step runs until the window is seen again.
        app.Pause();
        while (window.IsOutOfSight && !quit.IsMade)
        {
            SDL_Delay(MillisecondsBetweenLooksWhileAway);
            // SDL updates the window's flags while it handles events, so without this the loop
            // would not notice the window coming back.
            input.Pump();
        }
    }
}
