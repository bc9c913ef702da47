using Tavo.Tuning;

namespace Tavo.Panels;

/// <summary>A food's card on the menu. A locked one shows only its silhouette and its price.</summary>
public sealed class MenuCategoryItem : Component
{
    public required Label nameText;
    public required Label priceText;
    public required Image tileImage;
    public required Image silhouetteImage;

    public void Set(TileElements _elements, bool active)
    {
        nameText.Text = _elements.name;
        priceText.Text = Invariant($"${_elements.price}");
        tileImage.Sprite = _elements.sprite;
        silhouetteImage.Sprite = _elements.silhouette;
        SetOpen(active);
    }

    /// <summary>Trembles, swells in front of its neighbours, and comes down in colour.</summary>
    public void Reveal()
    {
        Node.SkipTweens();
        Node.ShakeRotation(0.35f, degrees: 10, vibrations: 50);
        Node.SortOrder = Node.Parent?.SortOrder + 1;
        Node.ScaleTo(1.75f, 0.25f).Delayed(0.3f).OnComplete(() => Node.ScaleTo(1, 0.1f).OnComplete(() =>
        {
            Node.SortOrder = null;
            SetOpen(true);
        }));
    }

    private void SetOpen(bool open) => tileImage.Node.Active = nameText.Node.Active = open;
}
