namespace Tavo.Data;

/// <summary>Tells the player that progress is not being saved, and why, for as long as the files cannot be written.</summary>
public sealed class SavingNotice : Component, IEveryFrame
{
    public required Node notice;
    public required Label reason;

    private string? shown;

    public void OnFrame()
    {
        string? failure = App.Current.Data.WriteFailure;
        if (failure == shown)
            return;

        shown = failure;
        notice.Active = failure is not null;
        if (failure is not null)
            reason.Text = $"Your progress is not being saved: {failure}";
    }
}
