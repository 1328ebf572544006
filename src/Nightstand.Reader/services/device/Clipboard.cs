namespace Nightstand.Reader;

/// <summary>The device's clipboard.</summary>
public static class Clipboard
{
    /// <param name="label">Phones show it beside the text; a desktop has no use for it.</param>
    public static void SetText(string label, string text) => Keyboard.WriteClipboard(text);
}
