namespace Nightstand.Engine;

public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>Carries what the window hears from the keyboard and the input method to the selected <see cref="TextInput"/>.</summary>
public static class Keyboard
{
    private static string ownClipboard = "";

    /// <summary>Raised with the input that is now selected, or null: the window starts and stops the input method by it.</summary>
    public static event Action<TextInput?>? FocusChanged;

    public static TextInput? Focus { get; private set; }

    /// <summary>The window replaces this pair with the system's clipboard.</summary>
    public static Func<string> ReadClipboard { get; set; } = () => ownClipboard;

    public static Action<string> WriteClipboard { get; set; } = text => ownClipboard = text;

    public static void Type(string text) => Focus?.Insert(text);

    /// <summary>Shows the input method's unfinished text; empty when it ends.</summary>
    public static void Compose(string text) => Focus?.Compose(text);

    public static void Press(EditKey key, bool shift = false) => Focus?.Press(key, shift);

    internal static void MoveFocus(TextInput? input)
    {
        if (Focus == input)
        {
            return;
        }

        var previous = Focus;
        Focus = input;
        previous?.OnFocusChanged();
        input?.OnFocusChanged();
        FocusChanged?.Invoke(input);
    }
}
