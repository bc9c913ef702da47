/*
 * Typing and backspacing rewrite the text of the focused field, and do nothing while there is
 * none.
 */
using Tavo.Engine.Widgets;

namespace Tavo.Engine.Input;

/// <summary>Sends typing to the text field that was pressed last.</summary>
public sealed class Keyboard
{
    public TextField? Focus
    {
        get;
        internal set
        {
            if (field == value)
                return;
            var left = field;
            // Focus changes before either call, so EndEdit and BeginEdit already see the new field
            // there.
            field = value;
            left?.EndEdit();
            value?.BeginEdit();
        }
    }

    public void Type(string text) => Focus?.Text += text;

    public void Backspace()
    {
        if (Focus is { Text.Length: > 0 } focus)
            focus.Text = focus.Text[..^1];
    }

    public void Enter() => Focus = null;
}
