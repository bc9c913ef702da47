using Tavo.Data;

namespace Tavo.Meta;

/// <summary>One picture of an area: a silhouette with a price until it is bought, then in colour.</summary>
public sealed class MetaImage : Component
{
    private const float SecondsBetweenStars = 0.2f;

    /// <summary>It stands beside the picture in the tree, so that it does not bounce along.</summary>
    public required Button buttonStar;
    public required Label starText;
    public required Label nameText;
    public required Image silhuetteImage;
    public required Image coloredImage;

    private MetaArea area = null!;
    private bool paidFor;

    public string name { get; private set; } = "";

    public int starCost { get; private set; }

    public bool unlocked { get; private set; }

    public bool isBackground { get; private set; }

    public int groupIndex { get; private set; }

    public bool IsForSale => !unlocked && !paidFor && !isBackground;

    private static PanelMainMenu Menu => MenuManager.PanelMainMenu;

    public void Init(MetaArea owner, MetaImage_Data record, int group, bool isUnlocked)
    {
        (area, groupIndex, unlocked, paidFor) = (owner, group, isUnlocked, false);
        (name, starCost, isBackground) = (record.name, record.starCost, record.isBackground);
        starText.Show(starCost);
        nameText.Text = name;
        buttonStar.Interactable = true;
        HideStar();
        ShowInColour(unlocked);
    }

    public void ShowInColour(bool coloured) => (silhuetteImage.Visible, coloredImage.Node.Active) = (!coloured, coloured);

    /// <summary>
    /// Star buttons belong to the area view: they stay away while it is closed, and while another piece is being unlocked.
    /// </summary>
    public void ShowStar() => buttonStar.Node.Active =
        IsForSale && groupIndex == area.currentGroup && Node.Active && buttonStar.Interactable && Menu.currentAreaPanel.Active;

    public void HideStar() => buttonStar.Node.Active = false;

    public void Switch_LockStarButton(bool active)
    {
        buttonStar.Interactable = active;
        ShowStar();
    }

    public void BounceAnimation() => Bounce(from: 0.8f);

    /// <summary>The piece is saved, and then its stars are taken, in the same frame; the rest is show.</summary>
    public void OnStarButtonPressed()
    {
        if (!IsForSale)
            return;
        if (Game.Stars < starCost)
        {
            MenuManager.PanelEarnStars.SetEnabled(true, true);
            return;
        }

        paidFor = true;
        Unlock();
        area.SaveUnlockedImageToData(this);
        Menu.DecreaseStars(starCost);
        AnalyticsManager.Instance.SendMetaMissionStepEvent(name);
    }

    public void Unlock() => Run(UnlockEnum());

    private IEnumerable<Wait> UnlockEnum()
    {
        area.Switch_LockStarButtons(false);
        if (!isBackground)
        {
            BounceAnimation();
            SendStars();
            yield return Wait.Seconds(1 + (SecondsBetweenStars * starCost));
        }

        coloredImage.Node.Active = unlocked = true;
        area.Switch_LockStarButtons(true);
        if (isBackground)
            yield break;

        ShowInColour(true);
        Flash(Game.properties.fx_metaImageReveal);
        BounceAnimation();
        area.MetaImageUnlocked();
    }

    private void SendStars()
    {
        var stars = Game.properties.fx_StarParticle.Spawn(Menu.Node, Menu.starsHolder.WorldPosition);
        stars.Attractor = buttonStar.Node;
        for (int i = 0; i < starCost; i++)
            stars.AddBurst(i * SecondsBetweenStars, 1);
        stars.Play()?.Arrived += StarReached;
    }

    private void StarReached()
    {
        Flash(Game.properties.fx_StarReached);
        Bounce(from: 1.1f);
    }

    private void Flash(Template<ParticleEmitter> effect) => effect.Spawn(area.Node, buttonStar.Node.WorldPosition);

    private void Bounce(float from)
    {
        Node.SkipTweens();
        Node.ScaleFrom(from, 0.35f).Eased(Ease.OutBounce);
    }
}
