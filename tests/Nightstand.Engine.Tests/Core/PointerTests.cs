/*
 * Checks which touch area gets a tap, a drag or the back key when several lie over each other.
 * Target builds a node whose Probe logs what it hears, and Clicks counts the clicks in that log.
 * Targets made later lie above earlier ones, so the order of creation in each test sets up the
 * stack. Pointer input is followed by a frame before anything is asserted, since it is the frame
 * that delivers it.
 */
namespace Nightstand.Engine.Tests;

public class PointerTests : WorldTest
{
    [Fact]
    public void A_tap_goes_to_the_topmost_area_that_shows()
    {
        var (lower, upper) = (Target(), Target());
        // The clip leaves x from 0 to 50 of the upper target showing, so the tap at 10 hits it
        // while the tap at -10 falls through to the lower one. At alpha 0 the upper one takes
        // nothing, which gives the lower one its second click.
        upper.Node.Add(new Panel { Clip = new Rect(0, -50, 50, 100) });

        Tap(10, 0);
        Tap(-10, 0);
        upper.Node.Alpha = 0;
        Tap(10, 0);

        Assert.Equal((2, 1), (Clicks(lower), Clicks(upper)));
    }

    [Fact]
    public void Only_an_exempt_area_takes_taps_under_the_touch_block()
    {
        var button = Target();
        // The blocker spans the screen and is made after the button, so it lies above it; IsExempt
        // is what lets the second tap through.
        new Node("Block").Add(new TouchArea { Area = Screen.Bounds, IsBlocker = true });

        Tap(0, 0);
        Assert.Equal(0, Clicks(button));
        button.Node.Get<TouchArea>()!.IsExempt = true;
        Tap(0, 0);
        Assert.Equal(1, Clicks(button));
    }

    [Fact]
    public void A_drag_on_an_item_goes_to_the_list_around_it_and_is_no_click()
    {
        var list = new Node("List").Add<Dragged>();
        var item = Target();
        item.Node.SetParent(list.Node);

        Pointer.Press(Pixel(0, 0));
        Pointer.Move(Pixel(0, 30));
        // The release lies 10 further than the last move, and that stretch counts as well: 30 + 10
        // gives the 40 below.
        Pointer.Release(Pixel(0, 40));
        Frames();

        Assert.Equal(40, list.Distance, 0.01);
        // The log starts with lifecycle entries from building the item, so its tail is compared; a
        // click after the release would show up there.
        Assert.Equal(["down", "up"], item.Heard.TakeLast(2));
    }

    [Fact]
    public void A_tap_arrives_before_the_updates_of_its_frame()
    {
        var button = Target();
        var watcher = button.Node.Add(new Watcher { Count = () => Clicks(button) });

        Frames();
        Tap(0, 0);

        // One entry per update: 0 in the plain frame, then 1 in the frame of the tap. A click
        // delivered after the updates would give 0 twice.
        Assert.Equal([0, 1], watcher.Seen);
    }

    [Fact]
    public void The_back_key_clicks_the_topmost_area_that_answers_it_unless_something_covers_it()
    {
        var (lower, upper) = (Target(), Target());
        lower.Node.Get<TouchArea>()!.AnswersBack = true;
        upper.Node.Get<TouchArea>()!.AnswersBack = true;
        upper.Node.Add(new Panel { Clip = new Rect(0, -50, 50, 100) });

        Back();
        Assert.Equal((0, 1), (Clicks(lower), Clicks(upper)));

        upper.Node.Alpha = 0;
        Back();
        Assert.Equal((1, 1), (Clicks(lower), Clicks(upper)));

        // The dialog does not answer the back key, yet it hides both targets, so the key must
        // click nothing rather than reach through it.
        var dialog = Target();
        Back();
        Assert.Equal((1, 1, 0), (Clicks(lower), Clicks(upper), Clicks(dialog)));
    }

    [Fact]
    public void The_back_key_reaches_a_backdrop_beside_its_sheet_and_clicks_the_way_out_that_it_names()
    {
        var backdrop = Target();
        var area = backdrop.Node.Get<TouchArea>()!;
        (area.Area, area.AnswersBack) = (new Rect(-200, -200, 400, 400), true);
        // The sheet covers the middle of the backdrop but leaves its edges free, which is enough
        // for the backdrop to count as uncovered.
        var sheet = Target();

        Back();
        Assert.Equal((1, 0), (Clicks(backdrop), Clicks(sheet)));

        var scrolledAway = Target();
        scrolledAway.Node.Alpha = 0;
        // The click goes to BackTarget in place of the backdrop, even though that target is at
        // alpha 0 and could not be tapped.
        area.BackTarget = scrolledAway.Node.Get<TouchArea>();
        Back();
        Assert.Equal((1, 1), (Clicks(backdrop), Clicks(scrolledAway)));

        // From -300 to 300 this covers the whole backdrop, which spans -200 to 200, so both counts
        // stay as they were.
        Target().Node.Get<TouchArea>()!.Area = new Rect(-300, -300, 600, 600);
        Back();
        Assert.Equal((1, 1), (Clicks(backdrop), Clicks(scrolledAway)));
    }

    private static int Clicks(Probe probe) => probe.Heard.Count(heard => heard == "click");

    private static void Back()
    {
        Pointer.Back();
        Frames();
    }

    private static Probe Target()
    {
        var node = new Node("Target");
        node.Add<Widget>();
        node.Add<TouchArea>();
        return node.Add<Probe>();
    }

    private sealed class Dragged : Component, IDragHandler
    {
        public float Distance { get; private set; }

        public void OnDrag(Vector2 delta) => Distance += delta.Y;

        public void OnPress(bool pressed) { }

        public void OnDragStart() { }

        public void OnDragEnd() { }
    }

    /// <summary>Notes in each update what it counts then.</summary>
    private sealed class Watcher : Component
    {
        public required Func<int> Count { get; init; }

        public List<int> Seen { get; } = [];

        protected override void Update() => Seen.Add(Count());
    }
}
