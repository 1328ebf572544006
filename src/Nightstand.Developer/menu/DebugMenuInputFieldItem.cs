/*
 * Builds a debug menu row whose typed value goes to a callback, as a whole number or as raw text
 * depending on which Init was called. Both overloads store their callback and then subscribe
 * OnChange to the box through Listen, and OnChange reads the box afresh at each change.
 */
using System.Globalization;

namespace Nightstand.Reader.Developer;

/// <summary>A row of the debug menu with a text and a box to type a value into.</summary>
public sealed class DebugMenuInputFieldItem : UIBase
{
    public static readonly Template<DebugMenuInputFieldItem> Template = new("DebugMenuInputFieldItem", self =>
    {
        // The offsets are centres: the label takes -300 to 60 and the box, 600 - 360 - 24 = 216
        // wide, takes 84 to 300, which leaves a gap of 24.
        const float Width = DebugMenuItem.Width, LabelWidth = 360;
        self.label = ToolLook.Text(LabelWidth).At(LabelWidth / 2 - Width / 2, 0);
        self.label.Alignment = TextAlignment.Left;
        self.input = ToolLook.NumberInput("Input", Width - LabelWidth - 24, 64).At(Width / 2 - (Width - LabelWidth - 24) / 2, 0);
        return Kit.Area(Width, DebugMenuItem.Height, self.label, self.input).Node;
    });

    public TextInput? input;
    public Label? label;
    public Action<int>? NumericEvent;
    public Action<string>? StringEvent;

    public void Init(string text, Action<int> callback)
    {
        SetText(label, text);
        NumericEvent = callback;
        input?.IntegersOnly = true;
        Listen();
    }

    /// <param name="validation">Whether a character may be typed; none lets every character in.</param>
    public void Init(string text, Action<string> callback, Func<char, bool>? validation)
    {
        SetText(label, text);
        StringEvent = callback;
        if (input is null)
            return;
        input.IntegersOnly = false;
        input.Filter = validation;
        Listen();
    }

    public void OnChange()
    {
        var text = input?.Value ?? "";
        // Empty text, a lone "-" or a number too large for int fails to parse, so the number
        // callback is not called and its receiver keeps the last valid value.
        if (NumericEvent != null && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            NumericEvent(value);
        StringEvent?.Invoke(text);
    }

    private void Listen()
    {
        if (input is null)
            return;
        // Removing first keeps a single subscription when Init runs again on the same row;
        // otherwise one change would be reported twice.
        input.Changed -= OnChange;
        input.Changed += OnChange;
    }
}
