namespace Nightstand.Reader.Developer;

partial class Gui
{
    /// <summary>The size of the text of the controls declared after it; a control too low for it gets smaller text.</summary>
    public float FontSize { get; set; } = DefaultFontSize;

    private const float DefaultFontSize = 28;

    /// <summary>
    /// Whether the labels of the buttons declared after it take as many lines as the button holds, breaking between words and where
    /// a capital starts a word of a run-together name, instead of shrinking onto one line: for small buttons with long names.
    /// </summary>
    public bool WrapsLabels { get; set; }

    /// <summary>True in the frame in which the button was pressed.</summary>
    public bool Button(PixelRect rect, string text)
    {
        var button = Take(rect, FontSize, () => new ButtonControl(rect, TextSize(rect), WrapsLabels));
        button.Show(text);
        return button.TakePress();
    }

    /// <summary>The value, or its opposite in the frame in which the toggle was pressed.</summary>
    public bool Toggle(PixelRect rect, bool value, string text)
    {
        var toggle = Take(rect, FontSize, () => new ToggleControl(rect, TextSize(rect)));
        toggle.Label.Text = text;
        return toggle.Show(value);
    }

    public void Label(PixelRect rect, string text) => Take(rect, FontSize, () => new LabelControl(rect, TextSize(rect))).Label.Text = text;

    /// <summary>The text, or what was typed into the field since the last frame.</summary>
    public string TextField(PixelRect rect, string text) => Take(rect, FontSize, () => new FieldControl(rect, TextSize(rect))).Show(text);

    /// <summary>The value, or where the thumb was dragged to since the last frame; from min to max.</summary>
    public float HorizontalSlider(PixelRect rect, float value, float min, float max) =>
        Take(rect, FontSize, () => new SliderControl(rect)).Show(value, min, max);

    private float TextSize(PixelRect rect) => MathF.Min(FontSize, rect.Height * 0.7f);
}
