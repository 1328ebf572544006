/*
 * Checks the comic reader's calculations without starting the app: which page is current, which
 * pages keep their pictures, which touches count as a menu tap, and how the watermark is made. The
 * first two are static functions fed with plain numbers. The tap check keeps state between
 * touches, so a whole sequence goes through one ComicScrollControl.
 */
using Nightstand.Reader.Comic;

namespace Nightstand.Reader.Tests.Comic;

public class ReaderTests
{
    private const float Slot = ComicScrollControl.PageSlotHeight;

    // Scrolled so far, with this page current before, makes that page current: a view one slot high over 20 pages.
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(-100, 1, 1)]
    [InlineData(4 * Slot - 1, 4, 5)]
    [InlineData(4 * Slot - 1.5f, 4, 4)]
    [InlineData(3 * Slot + 0.5f, 5, 4)]
    [InlineData(3 * Slot + 1.5f, 5, 5)]
    [InlineData(3 * Slot + 500, 4, 4)]
    [InlineData(3 * Slot + 500, 5, 5)]
    [InlineData(30 * Slot, 20, 20)]
    public void The_current_page_follows_the_edge_that_comes_into_view(float scrolled, int now, int expected) =>
        Assert.Equal(expected, ComicScrollControl.CurrentPage(scrolled, Slot, Slot, now, 20));

    /// <summary>
    /// Expected pages are counted from 1. The window runs from three pages before the current one
    /// to five after it, cut to the comic's range: page 10 keeps 7 to 15, and page 20 of 20 keeps
    /// 17 to 20. The pages fetched first are the current one and the next two.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 6 }, new[] { 1, 3 })]
    [InlineData(10, new[] { 7, 15 }, new[] { 10, 12 })]
    [InlineData(20, new[] { 17, 20 }, new[] { 20, 20 })]
    public void The_window_keeps_the_pages_about_the_current_one_and_fetches_the_next_ones_first(int page, int[] kept, int[] first)
    {
        // Window takes a page counted from 1 but returns indexes counted from 0, hence the + 1
        // when comparing; IsNear mixes the two in the same way.
        var (low, high) = ComicProcessLoadReduce.Window(page, 20);
        Assert.Equal((kept[0], kept[1]), (low + 1, high + 1));
        var near = Enumerable.Range(low, high - low + 1).Where(index => ComicProcessLoadReduce.IsNear(index, page)).ToList();
        Assert.Equal((first[0], first[1]), (near.Min() + 1, near.Max() + 1));
    }

    /// <summary>
    /// Only time spent moving counts against a tap: two moves of half a second spoil it, while ten
    /// seconds of rest do not. A drift of three pixels is still allowed, five is not.
    /// </summary>
    public static TheoryData<string, Touch[], bool> Touches => new()
    {
        { "quick and still", [Down(0, 0), Move(2, 0, 0.1f), Up(3, 0)], true },
        { "moved five pixels", [Down(0, 0), Move(3, 0, 0.1f), Up(0, 5)], false },
        { "with a second finger", [Down(0, 0), Move(1, 0, 0.1f, fingers: 2), Up(0, 0)], false },
        { "moving for a second", [Down(0, 0), Move(1, 0, 0.5f), Move(0, 0, 0.5f), Up(0, 0)], false },
        { "resting long", [Down(0, 0), Rest(5), Rest(5), Move(1, 1, 0.1f), Up(1, 1)], true },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void Only_a_short_still_single_touch_toggles_the_menu_and_the_next_starts_afresh(string _, Touch[] touches, bool toggles)
    {
        var reader = new ComicScrollControl();

        var results = touches.Select(touch => reader.IsMenuTap(touch, touch.FingerId == 2 ? 2 : 1)).ToList();

        Assert.Equal(toggles, results[^1]);
        // Only the lifting touch may report a tap; a true any earlier would toggle the menu while
        // the finger is down.
        Assert.DoesNotContain(true, results[..^1]);
        // Uses the same reader again, so a spoilt sequence must leave nothing behind that spoils
        // this tap.
        Assert.Equal([false, false, true], new[] { Down(9, 9), Move(9, 9, 0.2f), Up(9, 9) }.Select(touch => reader.IsMenuTap(touch, 1)));
    }

    [Fact]
    public void The_watermark_shifts_every_character_by_one_amount_and_hides_the_login_code()
    {
        const string Code = "secret-login-code";
        var text = ComicScrollControl.WatermarkText(Code, new DateTime(2026, 3, 4, 17, 5, 59));

        // The time ends in 17:05 and the seconds are dropped, so the last plain character is '5'
        // and its distance from the shown one gives the shift.
        var shift = text[^1] - '5';
        var plain = new string([.. text.Select(character => (char)(character - shift))]);
        Assert.NotEqual(0, shift);
        Assert.Equal(Reader.Services.Secrets.Digest(Code) + "202603041705", plain);
        Assert.DoesNotContain(Code, text + plain);
    }

    private static Touch Down(float x, float y) => new(1, TouchPhase.Began, new(x, y), 0);

    // The finger's id carries how many are down, for the table's sake.
    private static Touch Move(float x, float y, float seconds, int fingers = 1) => new(fingers, TouchPhase.Moved, new(x, y), seconds);

    private static Touch Rest(float seconds) => new(1, TouchPhase.Stationary, new(0, 0), seconds);

    private static Touch Up(float x, float y) => new(1, TouchPhase.Ended, new(x, y), 1 / 60f);
}
