using Nightstand.Reader.Common.Modal;

namespace Nightstand.Reader.Home.Modal;

/// <summary>A modal with a title and a long scrolling text, which is spread over three labels so that none grows huge.</summary>
public abstract class LongTextModal : StandardModal
{
    private const string LineEnd = "\r\n";
    private const float ExtraLineSpacing = 8;
    private const float BarRoom = 20;

    private readonly TitleFixer fixer = new();

    private Label mTitleLbl = null!;
    private Label[] textLabels = [];
    private ScrollView scrView = null!;
    private Table table = null!;

    /// <summary>Cuts at the first line end after a third, and again at least as far on. With no line end, a part takes the rest.</summary>
    internal static string[] Split(string text)
    {
        var first = EndOfLine(text, start: 0, leastLength: text.Length / 3);
        var second = EndOfLine(text, start: first, leastLength: first);
        return Array.ConvertAll([text[..first], text[first..second], text[second..]], part => part.TrimEnd('\r', '\n'));
    }

    protected void ShowTitle(string title)
    {
        mTitleLbl.Text = title;
        fixer.Fix();
    }

    protected void ShowText(string text)
    {
        foreach (var (label, part) in textLabels.Zip(Split(text)))
        {
            label.Text = part.Replace(LineEnd, "\n", StringComparison.Ordinal);
            label.Node.IsActive = part != "";
        }
    }

    protected override void OnOpening()
    {
        Array.ForEach(textLabels, label => label.LineSpacing += ExtraLineSpacing);
        table.Reposition();
        scrView.ResetPosition();
    }

    protected Label Title() => mTitleLbl = fixer.Plated(Kit.Heading());

    protected Widget TextArea(float height)
    {
        textLabels = [Paragraphs(), Paragraphs(), Paragraphs()];
        table = Kit.Group("Text", textLabels[0], textLabels[1], textLabels[2]).At(-Theme.SheetInner / 2, 0)
            .Add(new Table { Spacing = new Vector2(0, Theme.Gap) });
        return Kit.SheetList(out scrView, height, table);

        // The text comes from a server; brackets in it are only brackets.
        static Label Paragraphs() =>
            Kit.Body(width: Theme.SheetInner - BarRoom).AlignLeft().Set(label => (label.IsMarkupEnabled, label.LineSpacing) = (false, 0));
    }

    private static int EndOfLine(string text, int start, int leastLength)
    {
        var from = Math.Min(text.Length, start + Math.Max(0, leastLength - LineEnd.Length));
        var found = text.IndexOf(LineEnd, from, StringComparison.Ordinal);
        return found < 0 ? text.Length : found + LineEnd.Length;
    }
}
