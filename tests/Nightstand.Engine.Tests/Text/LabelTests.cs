/*
 * Checks how a label turns marked-up text into plain text, wrapped lines, glyph boxes and image
 * marks. A test builds its label with the inherited Show, may change some properties, and reads
 * the result with no world tick in between, so the getters have to reflect the latest values by
 * themselves. Many expected numbers follow from the font size of 20, at which a kana is 20 units
 * wide.
 */
namespace Nightstand.Engine.Tests.Text;

public sealed class LabelTests : TextTest
{
    /// <summary>
    /// The second case holds near misses that stay text: capital letters, five digits, and a
    /// bracket that is not closed. An unclosed image mark, in contrast, takes the rest with it.
    /// </summary>
    [Theory]
    [InlineData("[b]a[/b][FF0000]b[-][80]c[url=x]d[/url][tap][sup]e[/sup]", "abcde")]
    [InlineData("[BIG]a[Tap][12345][b", "[BIG]a[Tap][12345][b")]
    [InlineData("a[img id=x swallows the rest", "a")]
    public void Tags_print_nothing_and_anything_else_in_brackets_is_text(string text, string expected) =>
        Assert.Equal(expected, Show(text).PlainText);

    /// <summary>
    /// Four kana of 20 units fill the width of 80, yet the full stop stays with them instead of
    /// opening the next line. A run without spaces, such as mmmmmm, is cut where the width ends.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 90, "one two\nthree\nfour")]
    [InlineData("[i]one two[/i] [b]three[/b]\n\nx", 90, "[i]one two[/i]\n[b]three[/b]\n\nx")]
    [InlineData("あいうえ。おかきくけ", 80, "あいうえ。\nおかきく\nけ")]
    [InlineData("mmmmmm", 55, "mmm\nmmm")]
    public void Lines_break_between_words_and_never_before_a_full_stop(string text, float width, string expected) =>
        Assert.Equal(expected, Show(text, width).ProcessedText);

    [Fact]
    public void A_full_width_form_that_no_font_has_is_drawn_as_its_narrow_twin() =>
        Assert.Equal(Show("3/5").GetGlyphBoxes().Select(glyph => glyph.Box), Show("3／5").GetGlyphBoxes().Select(glyph => glyph.Box));

    [Fact]
    public void Size_tags_do_not_nest_and_raise_their_line()
    {
        var label = Show("あ[big]あ[small]あ[/small]あ\nあ");

        // Big is 20 × 1.5 = 30 and small 20 × 0.8 = 16. After the small tag closes the size is 20
        // again and not 30, since nothing is nested.
        Assert.Equal([20, 30, 16, 20, 20], label.GetGlyphBoxes().Select(glyph => MathF.Round(glyph.Box.Width)));
        Assert.Equal(label.LineHeight * 2.5f, label.Height);
    }

    [Fact]
    public void An_image_mark_takes_a_square_unless_it_is_part_of_a_name()
    {
        var label = Show("[img id=a id=b][img][img id=c]");
        // The first two marks are 15 and 5 characters long, so 20 to 30 covers exactly the third.
        label.IgnoreEncodings = [new TextRange(20, 30)];
        label.Alignment = TextAlignment.Left;

        // The last id wins, and 14 is the index of the closing bracket. The label runs from -500
        // to 500, so the centre of a 20-unit square at its left edge is -490. The mark without an
        // id yields no image.
        Assert.Equal([new TextImage("b", 14, new Vector2(-500 + (FontSize / 2), 0))], label.GetTextImages());
        Assert.Equal("[img id=c]", label.PlainText);
    }

    [Fact]
    public void A_text_that_does_not_fit_is_shrunk_cut_or_ended_with_an_ellipsis()
    {
        var label = Show("one two three four", 90, Overflow.Shrink);
        label.MaxLines = 1;
        Assert.Equal("one two three four", label.ProcessedText);
        Assert.InRange(label.PrintedSize.X, 75, 90);

        label.Overflow = Overflow.Clamp;
        Assert.Equal("one two", label.ProcessedText);

        (label.Overflow, label.Width) = (Overflow.Ellipsis, 84);
        Assert.Equal("one tw…", label.ProcessedText);
    }

    [Fact]
    public void A_hidden_label_takes_its_size_at_once()
    {
        var label = Show("", overflow: Overflow.ResizeFreely);
        label.Node.IsActive = false;
        (label.MaxWidth, label.LineSpacing, label.Text) = (65, 5, "あいうえ");

        // A width of 65 holds three kana, 60 units; the fourth takes a second line, and the
        // spacing of 5 counts once, between the two.
        Assert.Equal(new Vector2(60, (2 * label.LineHeight) + 5), label.Size);
    }
}
