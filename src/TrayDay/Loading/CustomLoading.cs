/*
 * Collects three signals, from the ad mediation, the publisher's core and the logos, and activates
 * the next scene when the last one arrives. Each signal goes through Finish, which strikes it off
 * the set and tries to load. An optional time-out goes straight to ActualLoadScene, whatever is
 * still missing. With async loading the scene is loaded early but held back, and activationAsked
 * links the two sides in whichever order they come.
 */
using Tavo.Services;

namespace Tavo.Loading;

/// <summary>Holds the loading scene until the services are up and the logo has played, or until the time-out, if there is one.</summary>
public sealed class CustomLoading : Component
{
    public const int FirstSceneIndex = 1;

    public bool forcedTimeout;
    public float forvedTimeoutSeconds;

    /// <summary>
    /// Removing an entry twice does no harm, so a repeated signal cannot upset the count.
    /// </summary>
    private readonly HashSet<Awaitables> _awaitables = [Awaitables.Mediation, Awaitables.Brix, Awaitables.Logos];
    private SceneLoad? asyncLoading;
    private Routine? timeOut;
    /// <summary>
    /// Set once and never cleared: it stops a second load and tells a late async load that it may
    /// activate.
    /// </summary>
    private bool activationAsked;

    public enum Awaitables
    {
        Mediation,

        /// <summary>The publisher's core.</summary>
        Brix,
        Logos,
    }

    private static SplashSettings Splash => Sdk.Current.Core.Splash;

    /// <summary>Called by the logo's animation when it has played.</summary>
    public void StartSecondLogo()
    {
        if (Splash.UseSecondLogo)
            Run(PlaySecondLogoAnimation());
        else
            Finish(Awaitables.Logos);
    }

    public IEnumerable<Wait> PlaySecondLogoAnimation()
    {
        // A length of zero skips the loop and finishes the logos at once.
        for (float elapsed = 0; elapsed < Splash.SecondLogoSeconds; elapsed += Time.Delta)
            yield return Wait.Frame;
        Finish(Awaitables.Logos);
    }

    protected override void OnCreated()
    {
        Sdk.Current.Core.Initialised += OnBrixCoreInitialized;
        Sdk.Current.Mediation.Initialised += OnMediationLoaded;

        // A service that was up before anyone listened will not say so again.
        if (Sdk.Current.Core.IsInitialised)
            OnBrixCoreInitialized();
        if (Sdk.Current.Mediation.IsInitialised)
            OnMediationLoaded();
    }

    protected override void OnFirstFrame()
    {
        if (forcedTimeout)
            timeOut = Run(LoadAfterTimeOut());
        if (Splash.AsyncLoading)
            After(0.1f, StartLoadSceneAsync);
    }

    protected override void OnDestroyed()
    {
        Sdk.Current.Core.Initialised -= OnBrixCoreInitialized;
        Sdk.Current.Mediation.Initialised -= OnMediationLoaded;
    }

    private void OnBrixCoreInitialized()
    {
        Finish(Awaitables.Brix);
        Sdk.Current.Core.Initialised -= OnBrixCoreInitialized;
    }

    private void OnMediationLoaded()
    {
        GameLog.Write("Ad mediation initialised");
        Finish(Awaitables.Mediation);
        Sdk.Current.Mediation.Initialised -= OnMediationLoaded;
    }

    private void Finish(Awaitables wait)
    {
        _awaitables.Remove(wait);
        TryLoadScene();
    }

    private void StartLoadSceneAsync()
    {
        asyncLoading ??= App.Current.Scenes.LoadHeldBack(FirstSceneIndex);
        // If all signals came before this delayed start, ActualLoadScene had nothing to release
        // and only set the flag; passing it on here lets the scene through.
        asyncLoading.AllowActivation = activationAsked;
    }

    private IEnumerable<Wait> LoadAfterTimeOut()
    {
        yield return Wait.Seconds(forvedTimeoutSeconds);
        ActualLoadScene();
    }

    private void TryLoadScene()
    {
        if (_awaitables.Count > 0)
            return;
        timeOut?.Stop();
        ActualLoadScene();
    }

    private void ActualLoadScene()
    {
        // Signals that arrive after the time-out still end up here and must not load the scene
        // again.
        if (activationAsked)
            return;
        activationAsked = true;
        GameLog.Write("LOADING NEXT SCENE");
        if (Splash.AsyncLoading)
            asyncLoading?.AllowActivation = true;
        else
            App.Current.Scenes.Load(FirstSceneIndex);
    }
}
