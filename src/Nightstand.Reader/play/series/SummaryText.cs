namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>Shortens the summaries of series and chapters.</summary>
public static class SummaryText
{
    private const int MaxLines = 5;
    private const string Ellipsis = "...";

    /// <summary>Cuts the label's text to five lines, and says whether it had to.</summary>
    public static bool textShrink(Label label)
    {
        label.MaxLines = MaxLines;
        if (!label.IsCut)
            return false;
        var whole = label.Text;
        var kept = Math.Min(whole.Length, label.ProcessedText.Count(letter => letter is not ('\n' or '\r')));

        // The dots need room on the last line too.
        do
            label.Text = whole[..(kept = Math.Max(kept - 1, 0))] + Ellipsis;
        while (label.IsCut && kept > 0);
        return true;
    }
}
