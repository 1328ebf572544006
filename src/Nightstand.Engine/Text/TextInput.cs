using System.Globalization;

namespace Nightstand.Engine;

/// <summary>A one-line text field. It is selected by a tap on its node's touch area and shows its value in <see cref="Label"/>.</summary>
public sealed partial class TextInput : Component, IPressHandler
{
    private string value = "";
    private string composition = "";
    private int caret;
    private int anchor;

    public event Action? Changed;

    /// <summary>The return key was pressed; the field is no longer selected.</summary>
    public event Action? Submitted;

    public Label Label { get; set; } = null!;

    /// <summary>Shown faintly while the value is empty.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = "";

    /// <summary>The longest value, as <see cref="Measure"/> counts; zero for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>What a value counts for against the limit. Unset, its length.</summary>
    public Func<string, int>? Measure { get; set; }

    /// <summary>Whether a character may be entered.</summary>
    public Func<char, bool>? Filter { get; set; }

    /// <summary>Shows a dot for each character, and copies nothing.</summary>
    public bool IsSecret { get; set; }

    /// <summary>Takes only digits, after an optional minus sign.</summary>
    public bool IntegersOnly { get; set; }

    /// <summary>Filtered and cut to the limit, like anything typed.</summary>
    public string Value
    {
        get => value;
        set
        {
            if (value != this.value)
            {
                Replace(new TextRange(0, this.value.Length), value);
            }
        }
    }

    /// <summary>Has the keyboard. Selecting it from code selects its whole value, so that typing replaces it.</summary>
    public bool IsSelected
    {
        get => ReferenceEquals(Keyboard.Focus, this);
        set
        {
            if (value != IsSelected)
            {
                (anchor, caret) = (0, Value.Length);
                Keyboard.MoveFocus(value ? this : null);
            }
        }
    }

    private TextRange Selection => new(Math.Min(anchor, caret), Math.Max(anchor, caret));

    void IPressHandler.OnPress(bool pressed)
    {
        if (pressed)
        {
            IsSelected = true;
            MoveCaret(IndexAt(Pointer.Position), extend: false);
        }
    }

    internal void Insert(string text) => Replace(Selection, text);

    internal void Compose(string text)
    {
        composition = text;
        Refresh();
    }

    internal void Press(EditKey key, bool shift)
    {
        var selection = Selection;
        var hasSelection = selection.End > selection.Start;
        switch (key)
        {
            case EditKey.Backspace:
                Replace(hasSelection ? selection : new TextRange(Before(caret), caret), "");
                break;
            case EditKey.Delete:
                Replace(hasSelection ? selection : new TextRange(caret, After(caret)), "");
                break;
            case EditKey.Left:
                MoveCaret(hasSelection && !shift ? selection.Start : Before(caret), shift);
                break;
            case EditKey.Right:
                MoveCaret(hasSelection && !shift ? selection.End : After(caret), shift);
                break;
            case EditKey.Home or EditKey.End:
                MoveCaret(key == EditKey.Home ? 0 : value.Length, shift);
                break;
            case EditKey.SelectAll:
                anchor = 0;
                MoveCaret(value.Length, extend: true);
                break;
            case EditKey.Copy when hasSelection:
                Keyboard.WriteClipboard(IsSecret ? "" : value[selection.Start..selection.End]);
                break;
            case EditKey.Cut when hasSelection:
                Press(EditKey.Copy, shift);
                Insert("");
                break;
            case EditKey.Paste:
                Insert(Keyboard.ReadClipboard());
                break;
            case EditKey.Enter:
                IsSelected = false;
                Submitted?.Invoke();
                break;
        }
    }

    internal void OnFocusChanged() => Compose("");

    protected override void OnDisable() => IsSelected = false;

    private void Replace(TextRange range, string text)
    {
        var (head, tail) = (value[..range.Start], value[range.End..]);
        for (var elements = StringInfo.GetTextElementEnumerator(text); elements.MoveNext();)
        {
            var element = elements.GetTextElement();
            if (!element.All(character => Accepts(character, isFirst: head.Length == 0)))
            {
                continue;
            }

            var whole = head + element + tail;
            if (CharacterLimit > 0 && (Measure?.Invoke(whole) ?? whole.Length) > CharacterLimit)
            {
                break;
            }

            head += element;
        }

        var previous = value;
        (value, composition) = (head + tail, "");
        MoveCaret(head.Length, extend: false);
        if (value != previous)
        {
            Changed?.Invoke();
        }
    }

    private bool Accepts(char character, bool isFirst) =>
        !char.IsControl(character)
        && (!IntegersOnly || char.IsAsciiDigit(character) || (character == '-' && isFirst))
        && (Filter?.Invoke(character) ?? true);

    private void MoveCaret(int to, bool extend)
    {
        (caret, anchor) = (to, extend ? anchor : to);
        Refresh();
    }

    private int Before(int index) => StringInfo.ParseCombiningCharacters(value).LastOrDefault(start => start < index);

    private int After(int index) => index + StringInfo.GetNextTextElementLength(value, index);
}
