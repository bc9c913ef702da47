using Tavo.Data;
using Tavo.Tuning;

namespace Tavo.Hud;

/// <summary>The card over a locked stretch of the belts. Once open it keeps its place in the row, unseen.</summary>
public sealed class BoardLock : Component
{
    public readonly List<BoardLockFood> lockedFoods = [];

    /// <summary>The looks of the next lock to open, of a later one, and of one that opens today.</summary>
    public required Node activeHolder;
    public required Node deactiveHolder;
    public required Node unlockHolder;
    public required Template<BoardLockFood> lockedFoodPrefab;
    public required Row lockedFoodHolder;
    public required Label dayText;
    public required ParticleEmitter unlockParticle;

    public void Init(LockInfo _lockInfo, bool active)
    {
        InstantiateLockedFoods(_lockInfo);
        dayText.Text = Invariant($"Unlock At\nDay {_lockInfo.unlockDay}");
        SwitchActivate(active);
        if (_lockInfo.unlockDay - 1 == Game.LevelIndex)
            Unlock();
        else if (_lockInfo.unlockDay - 1 < Game.LevelIndex)
            Node.Alpha = 0;
    }

    public void Activate() => SwitchActivate(true);

    public void Unlock() => Run(UnlockEnum());

    private void SwitchActivate(bool active) => (activeHolder.Active, deactiveHolder.Active) = (active, !active);

    private void InstantiateLockedFoods(LockInfo info)
    {
        ClearLockedFoods();
        foreach (int item in info.itemIndexes)
        {
            var food = Game.properties.ElementsOf(TileData.Food(info.categoryIndex, item));
            var picture = lockedFoodPrefab.Spawn(lockedFoodHolder.Node);
            (picture.food_Silhuette.Sprite, picture.food_Colored.Sprite) = (food.silhouette, food.sprite);
            lockedFoods.Add(picture);
        }

        lockedFoodHolder.Arrange();
    }

    private void ClearLockedFoods()
    {
        lockedFoodHolder.Node.DestroyChildren();
        lockedFoods.Clear();
    }

    private IEnumerable<Wait> UnlockEnum()
    {
        activeHolder.Active = deactiveHolder.Active = false;
        unlockHolder.Active = true;
        foreach (var picture in lockedFoods)
            picture.food_Colored.Node.Active = true;
        yield return Wait.Seconds(1.9f);

        unlockParticle.Play();
        Node.FadeTo(0, 1.2f).OnComplete(() => MenuManager.PanelGame.ActivateNextLock(this));
    }
}

/// <summary>A food on a lock card: its silhouette, and its picture for the day the lock opens.</summary>
public sealed class BoardLockFood : Component
{
    public required Image food_Silhuette;
    public required Image food_Colored;
}
