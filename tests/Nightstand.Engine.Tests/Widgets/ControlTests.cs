/*
 * Checks buttons, toggles, sliders, tables, anchors and name-sorted grids in a live world. Tests
 * mostly build widgets with Box, which are 100 by 100 unless resized, drive them with the
 * inherited Tap and Frames, and compare the state that results. Where a frame is left out on
 * purpose, the call itself has to do the work.
 */
namespace Nightstand.Engine.Tests;

public class ControlTests : WorldTest
{
    [Fact]
    public void A_click_sounds_first_and_a_one_shot_callback_may_bind_itself_again()
    {
        List<string> log = [];
        ButtonWidget.PlaySound = id => log.Add($"sound {id}");
        var button = Box(0).Add<ButtonWidget>();
        button.Clicked.Set(() =>
        {
            log.Add("first");
            // Silences the second tap, so the log holds a single sound. The used one-shot must be
            // unbound before its callback runs; unbound afterwards, it would take the new binding
            // with it.
            button.playSeId = 0;
            button.Clicked.Set(() => log.Add("second"), oneShot: true);
        }, oneShot: true);

        Tap(0, 0);
        Tap(0, 0);
        Tap(0, 0);

        // The hook is static, so it is reset before the assertion, which may throw and would
        // otherwise leave it set for later tests.
        ButtonWidget.PlaySound = null;
        Assert.Equal(["sound 1", "first", "second"], log);
    }

    [Fact]
    public void A_disabled_button_dims_and_shields_what_is_behind_it()
    {
        var clicks = 0;
        Box(0).Add<ButtonWidget>().Clicked.Add(() => clicks++);
        var front = Box(0).Add<ButtonWidget>();
        front.Clicked.Add(() => clicks++);

        front.IsEnabled = false;
        // Both buttons lie on the same spot. The front one takes the tap although it is disabled,
        // so neither callback runs.
        Tap(0, 0);

        Assert.Equal((0, front.DisabledAlpha), (clicks, front.Node.Alpha));
    }

    [Fact]
    public void A_clone_has_callbacks_of_its_own()
    {
        var button = Box(0).Add<ButtonWidget>();
        button.Node.Clone().Get<ButtonWidget>()!.Clicked.Add(() => { });
        Assert.Empty(button.Clicked);
    }

    [Fact]
    public void A_toggle_notifies_only_of_real_changes_after_its_start_and_never_from_within()
    {
        var toggle = Box(0).Add<Toggle>();
        var changes = 0;
        toggle.Changed.Add(() =>
        {
            changes++;
            // Sets the value back while the change to false is being reported. The value must
            // take, but without a second report, so the count ends at 1.
            toggle.Value = true;
        });

        // Set before the first frame, this is the starting state and is not reported; the same
        // assignment after the frame changes nothing.
        toggle.Value = true;
        Frames();
        toggle.Value = true;
        Assert.Equal(0, changes);

        toggle.Value = false;
        Assert.Equal((1, true), (changes, toggle.Value));
    }

    [Fact]
    public void A_group_keeps_one_toggle_on()
    {
        var (left, right) = (Box(-100).Add<Toggle>(), Box(100).Add<Toggle>());
        new Node("tabs", left, right).Add<ToggleGroup>();
        // One tab is tapped through a button and the other through a bare touch area, since a
        // toggle should answer to both.
        left.Node.Add<ButtonWidget>();
        right.Node.Add<TouchArea>();

        Tap(-100, 0);
        Assert.True(left.Value);
        Tap(100, 0);
        // Without the group this second tap would turn the toggle off.
        Tap(100, 0);

        Assert.Equal((false, true), (left.Value, right.Value));
    }

    [Fact]
    public void A_stepped_slider_takes_the_nearest_stop()
    {
        var slider = Box(0).Add(new Slider { Steps = 3 });
        // On a slider from -50 to 50, x = 12 is 0.62 of the way; of the stops 0, 0.5 and 1 the
        // nearest is 0.5.
        Tap(12, 0);
        Assert.Equal(0.5f, slider.Value);
    }

    [Fact]
    public void A_hidden_table_packs_children_by_their_bounds()
    {
        var (tall, skipped, last) = (Box(300), Box(0), Box(0));
        tall.Get<Widget>()!.Height = 200;
        skipped.IsActive = false;
        var table = new Node("table", tall, skipped, last) { IsActive = false }.Add(new Table { Spacing = new(0, 10) });

        table.Reposition();

        // The first box spans 0 to -200. After a gap of 10 the last spans -210 to -310, with its
        // centre at -260; the inactive box takes neither a place nor a gap.
        Assert.Equal((new Vector2(50, -100), new Vector2(50, -260)), (tall.Position, last.Position));
        Assert.Equal(new Rect(0, -310, 100, 310), WidgetBounds.Of(table.Node));
    }

    [Fact]
    public void A_one_shot_anchor_places_its_node_once_and_a_lasting_one_follows_its_target()
    {
        var corner = new Node("corner").Add(new Anchor { Side = Pivot.TopRight, Offset = new(-10, -10) });
        var target = Box(0).Get<Widget>()!;
        var follower = new Node("follower").Add(new Anchor { Target = target, Side = Pivot.Right, IsOneShot = false });

        Frames();
        // The top right corner of the screen is at (375, 667), and the offset takes 10 off each.
        // The anchor then disables itself, which is why the X set below stays 0.
        Assert.Equal((new Vector2(365, 657), false), (corner.Node.Position, corner.Enabled));
        Assert.Equal(new Vector2(50, 0), follower.Node.Position);

        corner.Node.X = 0;
        // Moves the target's right edge from 50 to 150, and the lasting anchor must go with it.
        target.Width = 300;
        Frames();
        Assert.Equal((0f, new Vector2(150, 0)), (corner.Node.X, follower.Node.Position));
    }

    private static Node Box(float x) => new Node("box") { X = x }.Add<Widget>();

    /// <summary>
    /// Runs of digits compare as numbers, so 2 comes before 10 and 09 counts as 9; as plain text
    /// "10" would precede "2". A name that ends where another goes on comes first, as a does before
    /// a9.
    /// </summary>
    [Theory]
    [InlineData(new[] { "10", "2", "1", "0" }, new[] { "0", "1", "2", "10" })]
    [InlineData(new[] { "page_10", "page_09", "page_2", "page_1" }, new[] { "page_1", "page_2", "page_09", "page_10" })]
    [InlineData(new[] { "b", "a10", "a9", "a" }, new[] { "a", "a9", "a10", "b" })]
    public void Numbered_names_line_up_by_their_numbers(string[] names, string[] expected)
    {
        var layout = new Node("Row").Add(new Grid { SortsByName = true, NameOrder = NumberedNames.Order });
        foreach (var name in names)
            layout.Node.With(new Node(name));

        Assert.Equal(expected, layout.Items.Select(item => item.Name));
    }
}
