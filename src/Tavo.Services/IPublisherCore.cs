/*
 * Exposes the publisher's start-up state, the event that announces it and the splash settings.
 */
namespace Tavo.Services;

public sealed record SplashSettings(bool AsyncLoading, bool UseSecondLogo, float SecondLogoSeconds);

public interface IPublisherCore
{
    event Action? Initialised;

    bool IsInitialised { get; }

    SplashSettings Splash { get; }
}
