namespace Tavo.Tutorial;

/// <summary>A bubble above what it speaks of. It has a tail for each anchor and direction, and shows the one that fits.</summary>
public sealed class SpeechBubble : Component
{
    public required string speech;
    public required Label speech_text;

    /// <summary>The parent of all the tails.</summary>
    public required Node holder;
    public Node? effector;
    public Anchor anchor;
    public Directon direction;

    /// <summary>The bubble has no tail.</summary>
    public bool closeDirection;
    public bool manualPosition;

    /// <summary>Only its height counts.</summary>
    public Vector2 offset;

    public List<Node> directionLeft = [];
    public List<Node> directonRight = [];
    public List<Node> anchorLeft = [];
    public List<Node> anchorCenter = [];
    public List<Node> anchorRight = [];

    public enum Anchor
    {
        left,
        center,
        right,
    }

    public enum Directon
    {
        left,
        right,
    }

    /// <summary>How far to the right of its effector the middle of a bubble of some width lies.</summary>
    public static float Shift(Anchor anchor, Directon direction, float width) => (anchor, direction) switch
    {
        (Anchor.left, Directon.left) => (width / 2) - 50,
        (Anchor.left, _) => (width / 2) - 200,
        (Anchor.center, Directon.left) => 75,
        (Anchor.center, _) => -75,
        (_, Directon.left) => 200 - (width / 2),
        _ => 50 - (width / 2),
    };

    public void DisableAll()
    {
        foreach (var tail in holder.Children)
            tail.Active = false;
    }

    public void SetAnchor()
    {
        DisableAll();
        if (closeDirection)
            return;
        var atAnchor = anchor == Anchor.left ? anchorLeft : anchor == Anchor.center ? anchorCenter : anchorRight;
        foreach (var tail in atAnchor.Except(direction == Directon.left ? directonRight : directionLeft))
            tail.Active = true;
    }

    public void SetPosition(Node? _effector)
    {
        if (manualPosition)
            return;
        effector = _effector;
        if (effector is not null)
            Node.CanvasPosition = effector.CanvasPosition + new Vector2(Shift(anchor, direction, Node.Size.X), offset.Y + Node.Size.Y);
    }

    protected override void OnCreated() => speech_text.Text = speech;
}
