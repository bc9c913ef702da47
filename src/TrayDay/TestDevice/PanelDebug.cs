using System.Globalization;
using Tavo.Board;
using Tavo.Data;
using Tavo.Resources;
using Tavo.UI;

namespace Tavo.TestDevice;

/// <summary>The developers' menu, behind a run of taps on a hidden button, on listed devices only.</summary>
public sealed class PanelDebug : BasePanel
{
    public required Node debugMenu;
    public required Node remotesPanel;
    public required Toggle toggle_DestroyEmpty;
    public required TextField inputField_MaxEmpty;
    public int btnToggleDebugMenuRequiredClicks = 5;
    public int addCoinAmount = 500;

    private int _btnToggleDebugMenuClickCount;
    private TestDevicesScriptable? testDevices;
    private string? idfa;

    public void SetIDFA(string _value) => idfa = _value;

    public void OnOpenDebugMenuButtonPressed()
    {
        if (++_btnToggleDebugMenuClickCount != btnToggleDebugMenuRequiredClicks)
            return;
        _btnToggleDebugMenuClickCount = 0;
        if (testDevices?.CheckIfContains(idfa) != true)
            return;

        toggle_DestroyEmpty.IsOn = Game.properties.containerDestroyEmpty;
        inputField_MaxEmpty.Text = Invariant($"{Game.properties.maxEmptyTilesInContainer}");
        debugMenu.Active = !debugMenu.Active;
    }

    public void OnCloseDebugMenuButtonPressed() => debugMenu.Active = false;

    public void OnPreviosLevelButtonPressed() => StepDay(Game.Instance.DecreaseLevelID);

    public void OnNextLevelButtonPressed() => StepDay(Game.Instance.IncreaseLevelID);

    public void OnEnergyRefill() => EnergyManager.current.Refill();

    public void OnShuffleButtonPressed() => MenuManager.PanelGame.OnShuffleButtonPressed();

    public void OnAddCoinsButtonPressed() => MenuManager.PanelGame.AddCoins(addCoinAmount);

    public void OnClearAreasButtonPressed()
    {
        var menu = MenuManager.PanelMainMenu;

        // The menu teaches its own tutorial, and the first day's one would wait behind it with its card for ever.
        Level.current?.EndFirstDayTutorial();

        // A menu that is already up has to open anew to show the cleared area.
        menu.SetEnabled(false, true);
        menu.LoadAreas();
        menu.ClearAreaDatasForLoop();
        Game.properties.currentAreaIndex = 0;
        DataController.Instance.SaveMeta(Game.properties.metaAreas, Game.properties.currentAreaIndex);
        menu.SetEnabled(true, true);
    }

    public void OnOpenRemotesButtonPressed() => remotesPanel.Active = true;

    public void OnToggleChanged_DestroyEmpty(Toggle toggle)
    {
        Game.properties.containerDestroyEmpty = toggle.IsOn;
        RestartIfPlaying();
    }

    public void OnInputFieldChanged_MaxEmpty(TextField input)
    {
        if (!int.TryParse(input.Text, CultureInfo.InvariantCulture, out int maxEmpty) || maxEmpty < 1)
            return;
        Game.properties.maxEmptyTilesInContainer = maxEmpty;
        RestartIfPlaying();
    }

    protected override void OnEnabled()
    {
        testDevices = Assets.TestDevices;
        Sdk.Current.Attribution.RequestAdvertisingId(SetIDFA);
    }

    private static void StepDay(Action step)
    {
        Game.haptics.PlayHaptic_Light();
        AnalyticsManager.Instance.ResetVariables(true);
        step();

        // In the menu the day waits for the Play button, which says which one it is.
        if (MenuManager.PanelMainMenu.IsEnabled())
            MenuManager.PanelMainMenu.ShowDay();
        else
            Game.Instance.StartLevel();
    }

    private static void RestartIfPlaying()
    {
        if (Level.current is not null)
            Game.Instance.StartLevel();
    }
}
