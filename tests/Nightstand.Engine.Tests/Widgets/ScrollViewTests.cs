/*
 * Checks dragging, gliding, the wheel, paging and the reuse of items in scroll views. List builds
 * a view of 400 by 400 with items of 100 units, and Drag moves the pointer over several frames as
 * a hand would. Scrolling moves the view's own node, so the tests read its position: X falls as a
 * list goes left, Y grows as it goes up.
 */
namespace Nightstand.Engine.Tests;

public class ScrollViewTests : WorldTest
{
    [Fact]
    public void A_list_pulled_past_its_top_gives_way_springs_back_and_rests()
    {
        var view = List(ScrollMovement.Vertical, 10);

        Drag(new(0, 100), new(0, -100), release: false);
        // The pointer went 200 units, but past its end the list follows only part of the way.
        Assert.InRange(view.Node.Y, -150, -50);
        Pointer.Release(Pixel(0, -100));
        Seconds(2);

        var revision = DisplayList.Revision;
        Frames(5);
        Assert.Equal(0, view.Node.Y, 0.01);
        // An unchanged revision over five frames shows that a list at rest causes no redrawing.
        Assert.Equal(revision, DisplayList.Revision);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(30, false)]
    public void Only_a_moving_release_throws_the_list(int restingFrames, bool glides)
    {
        var view = List(ScrollMovement.Vertical, 30);
        Drag(new(0, -100), new(0, 100), release: false);
        // Thirty frames are half a second with the pointer held still, after which no speed may be
        // left to throw the list.
        Frames(restingFrames);

        Pointer.Release(Pixel(0, 100));
        Seconds(3);

        // The drag itself accounts for 200 units, so anything above 201 comes from gliding.
        Assert.Equal(glides, view.Node.Y > 201);
    }

    [Fact]
    public void The_wheel_stops_at_the_end()
    {
        var view = List(ScrollMovement.Vertical, 10);
        Pointer.Wheel(Pixel(0, 0), new(0, -50));
        Seconds(1);
        // Ten items are 1000 units long and 400 of them show, so 600 is as far as the list can go,
        // however hard the wheel turns.
        Assert.Equal(600, view.Node.Y, 0.01);
    }

    [Fact]
    public void A_hidden_list_scrolls_at_once()
    {
        var view = List(ScrollMovement.Vertical, 10);
        view.Node.IsActive = false;

        // No frame runs between the call and the check, so the position must be set within the
        // call.
        view.SetDragAmount(0, 1);
        Assert.Equal(600, view.Node.Y, 0.01);
        view.ResetPosition();
        Assert.Equal(0, view.Node.Y, 0.01);
    }

    [Fact]
    public void A_row_inside_a_list_takes_only_sideways_drags_and_a_drag_is_no_click()
    {
        var (list, row) = (List(ScrollMovement.Vertical, 10), List(ScrollMovement.Horizontal, 10));
        // The holder keeps the row out of the items node, whose grid would otherwise lay it out as
        // one more item.
        var holder = list.Node.AddChild("holder");
        row.Node.SetParent(holder);
        var clicks = 0;
        row.Node.GetAllInChildren<Widget>().ForEach(item => item.Node.Add<ButtonWidget>().Clicked.Add(() => clicks++));

        // 40 sideways against 10 upward: the row moves and the list stays.
        Drag(new(40, 0), new(0, 10));
        Assert.Equal((true, 0), (row.Node.X < 0, list.Node.Y));
        // Ends any glide, so that a later change of X could only come from the second drag.
        row.Stop();
        var rowX = row.Node.X;
        Drag(new(0, 0), new(10, 40));

        Assert.Equal((rowX, true, 0), (row.Node.X, list.Node.Y > 0, clicks));
    }

    [Fact]
    public void Six_items_serve_a_list_of_a_hundred()
    {
        // Indexes fall as the list goes down, from 0 to -99, so the sign is turned to name the
        // items 0 to 99.
        var wrap = new WrapContent { MinIndex = -99, ItemPlaced = (item, _, index) => item.Name = $"{-index}" };
        var view = List(ScrollMovement.Vertical, 6, wrap);

        view.SetDragAmount(0, 1);

        Assert.Equal(["94", "95", "96", "97", "98", "99"], view.Node.Children[0].Children.Select(item => item.Name).Order());
        // A hundred items of 100 units less the 400 that show.
        Assert.Equal(9600, view.Node.Y, 0.01);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, -100)]
    public void A_short_drag_turns_the_page_only_beyond_the_threshold(float threshold, float expectedX)
    {
        var view = List(ScrollMovement.Horizontal, 5, new WrapContent());
        view.Node.Children[0].Add(new CenterOnChild { NextPageThreshold = threshold }).CenterOn(view.Node.Find("0")!, instant: true);
        Frames();

        // The drag of 30 is less than half an item, so by distance alone item 0 stays the nearest.
        // With a threshold of 10 it is enough to turn to the next item, at -100.
        Drag(new(0, 0), new(-30, 0));
        Seconds(2);

        Assert.Equal(expectedX, view.Node.X, 0.01);
    }

    private static ScrollView List(ScrollMovement movement, int count, ChildLayout? layout = null)
    {
        var isVertical = movement == ScrollMovement.Vertical;
        // The first item's centre lies half an item inside the edge at 200, hence 150. A
        // horizontal wrapping list starts at 0 instead, so that item 0 begins in the centre.
        var items = new Node("items") { Position = isVertical ? new(0, 150) : new(layout is WrapContent ? 0 : -150, 0) };
        for (var i = 0; i < count; i++)
            items.AddChild($"{i}").Add<Widget>();
        var node = new Node("list", items);
        node.Add(new Panel { Clip = Rect.Centered(default, new(400, 400)) });
        var view = node.Add(new ScrollView { Movement = movement });
        items.Add(layout ?? new Grid { CellSize = new(100), Columns = isVertical ? 1 : 0 });
        Frames();
        return view;
    }

    /// <summary>
    /// Gives each of the ten moves a frame of its own, so the view sees steady motion and can take
    /// a speed from it. With `release` false the pointer stays down, and the caller has to release
    /// it.
    /// </summary>
    private static void Drag(Vector2 from, Vector2 to, bool release = true)
    {
        const int Moves = 10;
        Pointer.Press(Pixel(from.X, from.Y));
        for (var i = 1; i <= Moves; i++)
        {
            var point = Vector2.Lerp(from, to, i / (float)Moves);
            Pointer.Move(Pixel(point.X, point.Y));
            Frames();
        }
        if (release)
        {
            Pointer.Release(Pixel(to.X, to.Y));
            Frames();
        }
    }
}
