/*
 * Follows the state of LocalAds: every Changed event runs Refresh, which opens or closes the card
 * and suspends or resumes the app with it. While an ad is showing, OnFrame counts down and closes
 * it as watched to the end, whereas Skip closes it as unwatched.
 */
using Tavo.Services.Local;

namespace Tavo.UI;

/// <summary>Shows the local service's ads: a card that covers the game and counts down, and the banner's line.</summary>
public sealed class AdCard : Component, IEveryFrame
{
    public required LocalAds ads;
    public required Node card;
    public required Node banner;
    public required Label countdownText;
    public required Graphic countdownFill;
    public required Node rewardedNote;
    public required Node interstitialNote;

    private float secondsLeft;

    public void Skip() => ads.Close(watchedToTheEnd: false);

    public void OnFrame()
    {
        if (ads.Showing is null)
            return;
        secondsLeft -= Time.Delta;
        ShowTimeLeft();
        if (secondsLeft <= 0)
            ads.Close(watchedToTheEnd: true);
    }

    protected override void OnEnabled()
    {
        ads.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => ads.Changed -= Refresh;

    private void Refresh()
    {
        banner.Active = ads.IsBannerShown;
        if (ads.Showing is null)
        {
            card.Active = false;
            App.Current.Resume();
        }
        else if (!card.Active)
        {
            // A change that arrives while the card is already up does not get here, so it cannot
            // restart the countdown.
            secondsLeft = LocalAd.Seconds;
            ShowTimeLeft();
            rewardedNote.Active = ads.Showing.IsRewarded;
            interstitialNote.Active = !ads.Showing.IsRewarded;
            card.Active = true;
            App.Current.Suspend(Node);
        }
    }

    private void ShowTimeLeft()
    {
        // Rounds up, so 4.2 seconds left reads 5, and 0 appears only when the time is over.
        countdownText.Show((int)MathF.Ceiling(secondsLeft));
        countdownFill.FillAmount = secondsLeft / LocalAd.Seconds;
    }
}
