using Tavo.Board;
using Tavo.Orders;
using Tavo.Tutorial;
using Tavo.UI;

namespace Tavo.Hud;

/// <summary>Everything around the belts during a day: counters, customers, generators, locks, boosters and the trash.</summary>
public sealed partial class PanelGame : BasePanel
{
    /// <summary>The customers, in the order of the board's orders. Those who have left keep their entry.</summary>
    public readonly List<OrderElement> orderElements = [];

    public required Button btnRestartLevel;
    public required Button btnSettings;
    public required Label txtLevel;
    public required Graphic levelBarFillImage;
    public required Row orderElementsHolder;
    public required Template<OrderElement> orderElementPrefab;
    public required Template<Label> messagePrefab;
    public required BoosterButtonUI shuffleButton;
    public required ReRollButtonUI rerollButton;
    public required Label moveCountText;
    public required Label timerText;

    /// <summary>
    /// The parts that are hidden together on the first day and behind some cards. The second holds the generators and the trash.
    /// </summary>
    public required List<Node> toggleObjects;

    /// <param name="levelIndex">The day counter: the day to show, less one.</param>
    public void InitLevelsUi(int levelIndex)
    {
        txtLevel.Text = Invariant($"Day {levelIndex + 1}");
        shuffleButton.SetButtonState(_self: true, _state: true);
        SetToggleObjectsActive(Game.LevelIndex > 0, _isLevelStart: true);
    }

    public void SetToggleObjectsActive(bool _state, bool _isLevelStart)
    {
        if (!_state && !_isLevelStart)
            TutorialHandler.PerformActiveStep();
        foreach (var part in toggleObjects)
            part.Active = _state;
    }

    public void UpdateLevelProgressBar(float fillAmount)
    {
        levelBarFillImage.FinishTweens();
        levelBarFillImage.FillTo(fillAmount, 0.5f);
    }

    public void SetMoveCountText(int count) => moveCountText.Show(count);

    public void ClearOrderElements()
    {
        foreach (var element in orderElements)
            element.ReleaseHand();
        orderElementsHolder.Node.DestroyChildren();
        orderElements.Clear();
    }

    public OrderElement SpawnOrderElement(Order order)
    {
        var element = orderElementPrefab.Spawn(orderElementsHolder.Node);
        element.Set(order);
        orderElements.Add(element);
        return element;
    }

    /// <summary>Floats a short text up from a place in the world, nudged sideways if it would leave the screen.</summary>
    public void SpawnMessage(Vector3 _position, string _message)
    {
        const float Margin = 24;
        var message = messagePrefab.Spawn(Node);
        message.Text = _message;
        var reach = ((Camera.CanvasSize - message.PreferredSize) / 2) - new Vector2(Margin);
        message.Node.CanvasPosition = Vector2.Clamp(Camera.ToCanvas(_position), -reach, reach);
    }

    /// <summary>Costs coins, or an ad when the coins are short.</summary>
    public void OnReRollActiveOrdersButtonPressed()
    {
        if (Level.current is not { } board || !board.CanReRoll())
            return;

        if (Game.Coins < board.rerollCost)
        {
            if (AdsManager.CheckRewardedReady("rv is not available yet"))
                AdsManager.Instance.TryShowRewarded("rv_reroll", board.ChangeAllActiveOrders);
            return;
        }

        GameLog.Write("reroll buying completed!");
        board.ChangeAllActiveOrders();
        RemoveCoins(board.rerollCost);
        AnalyticsManager.Instance.SendEconomyEvent("reroll", board.rerollCost, 0);
    }

    /// <summary>The shuffle itself; paying for it is the booster button's part.</summary>
    public void OnShuffleButtonPressed()
    {
        Game.haptics.PlayHaptic_Light();
        if (Level.current is not { } board || !board.CheckCanShuffle())
            return;
        if (Game.properties.duplicateTilePositionCount <= 0)
            board.ShuffleBoard();
        else
            board.ShuffleBoardForDuplicates();
    }

    /// <summary>The idle hint's pulse of a button.</summary>
    internal static void PulseForHelp(Node button)
    {
        if (!button.IsTweening())
            button.ScaleBy(Game.properties.helpCategoryButtonIndicationScale, 0.2f)
                .Yoyo(Game.properties.helpCategoryButtonIndicationScaleLoops);
    }

    protected override void OnFirstFrame()
    {
        btnRestartLevel.Clicked += OnBtnRestartLevelClicked;
        btnSettings.Clicked += OnBtnSettingsClicked;
        Game.Instance.OnCoinsChanged += RefreshCoins;
        RefreshCoins();
    }

    private static void OnBtnRestartLevelClicked()
    {
        if (Game.state != GameState.play || Level.current is not { ready: true })
            return;
        AnalyticsManager.Instance.attemptOnLevel++;
        Game.Instance.StartLevel();
    }

    private static void OnBtnSettingsClicked() => MenuManager.PanelSettings.SetEnabled(true, true);

    /// <summary>A button with a price on it.</summary>
    public sealed record Booster(Button button, Label txtPrice)
    {
        public void Init(int price) => txtPrice.Show(price);
    }
}
