/*
 * Times the change from the loading scene to scene 1 while the test decides when the publisher
 * core comes up. OnBoot puts a SlowCore into the Sdk, and OnFrame polls ComeUpAt so that the core
 * follows the game's own clock. A separate test calls StartSecondLogo by hand after a single frame
 * and expects the change to follow at once.
 */
using Tavo.Engine;
using Tavo.Loading;
using Tavo.Playtest.Driving;
using Tavo.Services;

namespace Tavo.Tests.Loading;

public class LoadingSceneTests
{
    private const int AlreadyUp = 0;

    /// <summary>
    /// With the core up at once the change comes at 0.9 s, and a second logo of 2 s moves it to
    /// 2.9. A core that needs 4 s holds the change until then, but one that needs 12 s is waited
    /// for only until 10; the game itself still starts after the core is up.
    /// </summary>
    [Theory]
    [InlineData(AlreadyUp, true, 0, 0.9)]
    [InlineData(AlreadyUp, false, 0, 0.9)]
    [InlineData(AlreadyUp, true, 2, 2.9)]
    [InlineData(4, true, 0, 4)]
    [InlineData(12, true, 0, 10)]
    public void The_main_scene_comes_once_when_the_logos_and_the_services_are_done_or_time_is_up(
        double coreUpAt, bool inBackground, float secondLogo, double expected)
    {
        var core = new SlowCore(new SplashSettings(inBackground, secondLogo > 0, secondLogo));
        using var game =
            new GameRun { OnBoot = () => Sdk.Current = Sdk.Current with { Core = core }, OnFrame = () => core.ComeUpAt(coreUpAt) };

        game.Launch();
        core.ComeUpAt(coreUpAt);
        game.RunUntil(() => game.App.Scenes.Current == 1);
        Assert.Equal(expected, Time.Real, tolerance: 0.1);

        game.RunUntil(() => game.IsStarted);
        Assert.True(core.IsInitialised);
        Assert.Single(game.Log, "LOADING NEXT SCENE");
    }

    [Fact]
    public void A_logo_that_ends_before_the_background_load_has_begun_is_not_forgotten()
    {
        using var game = new GameRun().Launch();
        game.Step();

        game.App.Root.Find<CustomLoading>().StartSecondLogo();

        game.RunUntil(() => game.App.Scenes.Current == 1, seconds: 0.2f);
    }

    private sealed class SlowCore(SplashSettings splash) : IPublisherCore
    {
        public event Action? Initialised;

        public bool IsInitialised { get; private set; }

        public SplashSettings Splash => splash;

        public void ComeUpAt(double time)
        {
            if (IsInitialised || Time.Real < time)
                return;
            // Set before the event is raised, so that a handler reading IsInitialised sees true.
            IsInitialised = true;
            Initialised?.Invoke();
        }
    }
}
