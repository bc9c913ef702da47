using Tavo.Engine.Drawing;

namespace Tavo.Engine.Widgets;

/// <summary>A short line of text that the player can type after pressing it.</summary>
public sealed class TextField(Label label) : Control
{
    private const int MostCharacters = 12;

    private bool editing;
    private string textBeforeEdit = "";

    /// <summary>The player has changed the text, and pressed Enter or somewhere else.</summary>
    public event Action<TextField>? Edited;

    public string Text
    {
        get;
        set
        {
            field = value.Length > MostCharacters ? value[..MostCharacters] : value;
            Refresh();
        }
    } = "";

    internal void BeginEdit()
    {
        (editing, textBeforeEdit) = (true, Text);
        Refresh();
    }

    internal void EndEdit()
    {
        editing = false;
        Refresh();
        if (Text != textBeforeEdit)
            Edited?.Invoke(this);
    }

    protected override void OnDisabled()
    {
        if (editing)
            App.Current.Keyboard.Focus = null;
    }

    private void Refresh() => label.Text = editing ? Text + "|" : Text;
}
