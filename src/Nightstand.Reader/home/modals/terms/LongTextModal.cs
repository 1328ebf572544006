using System.Text;
using Nightstand.Reader.Common.Modal;

namespace Nightstand.Reader.Home.Modal;

/// <summary>A modal with a title and a long scrolling text, which is spread over three labels so that none grows huge.</summary>
public abstract class LongTextModal : StandardModal
{
    private const string LineEnd = "\r\n";
    private const string HeadingMark = "# ";
    private const float ExtraLineSpacing = 8;
    private const string HeadingClose = "[-][/b]";

    private static readonly string HeadingOpen = HeadingTags(Theme.Paper.ToSkia());
    private const float BarRoom = 20;

    private readonly TitleFixer fixer = new();

    private Label mTitleLbl = null!;
    private Label[] textLabels = [];
    private ScrollView scrView = null!;
    private Table table = null!;

    /// <summary>Cuts at the first line end after a third, and again at least as far on. With no line end, a part takes the rest.</summary>
    internal static string[] Split(string text) => Array.ConvertAll(Parts(text), part => part.TrimEnd('\r', '\n'));

    /// <summary>
    /// The parts as the labels show them: each line marked as a heading reads as one, and a part that begins a paragraph begins with
    /// the blank line that the others have between theirs, however the cut fell. The text's own words are never read as tags.
    /// </summary>
    internal static (string Text, TextRange[] Words)[] Paragraphs(string text)
    {
        var parts = Parts(text);
        var shown = new (string, TextRange[])[parts.Length];
        for (var index = 0; index < parts.Length; index++)
        {
            var startsParagraph = index > 0 && (parts[index - 1].EndsWith(LineEnd + LineEnd, StringComparison.Ordinal)
                || parts[index].StartsWith(LineEnd, StringComparison.Ordinal));
            var lines = parts[index].Trim('\r', '\n').Split(LineEnd);
            shown[index] = lines is [""] ? ("", []) : Marked(startsParagraph ? ["", .. lines] : lines);
        }
        return shown;
    }

    protected void ShowTitle(string title)
    {
        mTitleLbl.Text = title;
        fixer.Fix();
    }

    protected void ShowText(string text)
    {
        foreach (var (label, (part, words)) in textLabels.Zip(Paragraphs(text)))
        {
            (label.IgnoreEncodings, label.Text) = (words, part);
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
        // The labels stand as close as their lines, so that the text reads as one.
        table = Kit.Group("Text", textLabels[0], textLabels[1], textLabels[2]).At(-Theme.SheetInner / 2, 0)
            .Add(new Table { Spacing = new Vector2(0, ExtraLineSpacing) });
        return Kit.SheetList(out scrView, height, table);

        static Label Paragraphs() => Kit.Body(width: Theme.SheetInner - BarRoom).AlignLeft().Set(label => label.LineSpacing = 0);
    }

    private static string[] Parts(string text)
    {
        var first = EndOfLine(text, start: 0, leastLength: text.Length / 3);
        var second = EndOfLine(text, start: first, leastLength: first);
        return [text[..first], text[first..second], text[second..]];
    }

    /// <summary>The lines joined, with the headings in bold. The text comes from a server, so its brackets are only brackets.</summary>
    private static (string, TextRange[]) Marked(IEnumerable<string> lines)
    {
        var (text, words) = (new StringBuilder(), new List<TextRange>());
        foreach (var line in lines)
        {
            if (words.Count > 0)
                text.Append('\n');
            var isHeading = line.StartsWith(HeadingMark, StringComparison.Ordinal);
            var said = isHeading ? line[HeadingMark.Length..] : line;
            text.Append(isHeading ? HeadingOpen : "");
            words.Add(new TextRange(text.Length, text.Length + said.Length));
            text.Append(said).Append(isHeading ? HeadingClose : "");
        }
        return (text.ToString(), [.. words]);
    }

    private static string HeadingTags(SkiaSharp.SKColor ink) => $"[b][{ink.Red:X2}{ink.Green:X2}{ink.Blue:X2}]";

    private static int EndOfLine(string text, int start, int leastLength)
    {
        var from = Math.Min(text.Length, start + Math.Max(0, leastLength - LineEnd.Length));
        var found = text.IndexOf(LineEnd, from, StringComparison.Ordinal);
        return found < 0 ? text.Length : found + LineEnd.Length;
    }
}
