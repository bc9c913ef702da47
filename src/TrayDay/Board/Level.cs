using Tavo.Data;
using Tavo.Remotes;
using Tavo.Tuning;
using Tavo.Tutorial;

namespace Tavo.Board;

/// <summary>The board. There is one for the whole run, and its trays stay on it from day to day.</summary>
public sealed partial class Level : Component
{
    /// <summary>Every tray on the board, oldest first.</summary>
    public readonly List<Container> containers = [];
    public readonly List<List<Container>> lineContainers = [];

    /// <summary>The closed trays of food that wait for a customer.</summary>
    public readonly List<Container> completedContainers = [];

    public required List<Node> lineSpawnPositions;
    public required Node containersHolder;

    /// <summary>The parent of trays on their way to a customer or the trash.</summary>
    public required Node flightsHolder;

    private TutorialHandler? firstDayTutorial;

    public static Level? current { get => field.IsAlive() ? field : null; private set; }

    public LevelProperty property { get; private set; } = null!;

    public bool ready { get; private set; }

    public int rerollCost { get; private set; }

    private static Properties Tuning => Game.properties;

    private static DataController Save => DataController.Instance;

    private static Hud.PanelGame Hud => MenuManager.PanelGame;

    private static bool IsFirstDay => Game.LevelIndex == 0;

    public void InitLevel(LevelProperty _property)
    {
        PutDownUnfinishedBusiness();

        Prefs.InLevel.Value = 1;
        SetUpReRoll();
        (property, ready) = (_property, true);
        Game.haptics.PlayHaptic_Light();
        maxTimesToChangeOrderInLevel = Tuning.maxTimesToChangeOrderInLevel;

        SetUpStartBoard();
        SetOrders();
        ResetCategoryEnergies();
        ResetHelpTimer();
        ActivateHelpTimer();
        Hud.SetCategoryButtons();
        SetUpLocks();

        Game.Instance.onLevelStarted?.TriggerEvent();
        if (IsFirstDay)
            firstDayTutorial = Tuning.tutorials[0]?.Spawn(MenuManager.Instance.Node);
        else
            AdsManager.Instance.TryShowBanner();

        if (Game.LevelIndex == 1 && Tuning.minTrayCountSecondLevel > 0)
            toppingUp = Run(TopUpSecondDay());
        SetTrash();
    }

    public void EndFirstDayTutorial() => firstDayTutorial?.Node.Destroy();

    public void Pause() => Game.Pause();

    public void Play() => Game.Play();

    /// <summary>The line whose spawn point is nearest across the belts; the lower one in a tie, and -1 without lines.</summary>
    public int GetClosestLine(Vector3 _position) => lineSpawnPositions.Count == 0
        ? -1
        : lineSpawnPositions.Index().MinBy(line => Math.Abs(line.Item.Position.X - _position.X)).Index;

    public void ContainerCompleted(Container completedContainer)
    {
        if (completedContainer.BottomItem.IsFood())
        {
            completedContainers.Add(completedContainer);
            CheckAllReadyOrderTargets();
        }
        else
        {
            RemoveContainerFromAllLists(completedContainer);
            completedContainer.CollectAndDestroy();
        }

        SaveAllLinesData();
    }

    public void RemoveContainer(Container _container, bool forEmpty)
    {
        RemoveContainerFromAllLists(_container);
        if (forEmpty)
            _container.DestroyContainer_Empty();
    }

    public void RemoveContainerFromAllLists(Container _container)
    {
        containers.Remove(_container);
        completedContainers.Remove(_container);
        foreach (int line in _container.lineIndexes)
            lineContainers[line].Remove(_container);
        if (mouseOverContainer == _container)
            mouseOverContainer = null;
        _container.OnLeftBoard();
    }

    protected override void OnCreated()
    {
        current = this;
        Pointer.WorldAt = TrayAt;
        lineContainers.AddRange(lineSpawnPositions.Select(_ => new List<Container>()));
    }

    /// <summary>A day may start at any moment of the one before: nothing of that may reach into the new one.</summary>
    private void PutDownUnfinishedBusiness()
    {
        UnSelectCurrentContainer();
        Hud.OnCloseTrashButtonPressed();
        flightsHolder.DestroyChildren();
        toppingUp?.Stop();
        EndFirstDayTutorial();
        ClearOrders();
        FinishRestore();
    }

    private void SetUpReRoll()
    {
        int firstDay = RemoteManager.Instance.GetSharedValue<int>("reroll_on_off");
        rerollCost = RemoteTuning.Price("reroll_cost");
        Hud.rerollButton.Node.Active = firstDay != 0 && Game.LevelIndex + 1 >= firstDay;
        Hud.rerollButton.Set(rerollCost, Game.Coins);
    }
}
