namespace Tavo.UI;

/// <summary>Gives the button on its node a swell when pressed, during which it takes no second press.</summary>
public class CustomButtonBase : Component
{
    public Button button => field ??= Node.Find<Button>();

    /// <summary>Whether the button is on offer at all, apart from the moment of its swell.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
                field = button.Interactable = value;
        }
    } = true;

    public virtual void OnButtonPressed() => OnClickButtonAnimation(Node, Node.LocalScale.X);

    public void OnClickButtonAnimation(Node t, float defaultScale)
    {
        button.Interactable = false;
        t.ScaleTo(defaultScale * 1.1f, 0.1f).Eased(Ease.Linear).OnComplete(() =>
            t.ScaleTo(defaultScale, 0.12f).Eased(Ease.Linear).OnComplete(() => button.Interactable = Interactable));
    }
}
