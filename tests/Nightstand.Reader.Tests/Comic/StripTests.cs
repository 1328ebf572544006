/*
 * Plays the comic strip with simulated taps, drags, wheel turns and pinches, and reads the result
 * from the reader's page number, offset, scale and menu. Reader builds the strip over a given
 * number of placeholder pages, with the menu and the chapter's end dialog only on request. Offset
 * is the strip's height above its start, so it grows as the reader moves on. Gestures are followed
 * by some run time, because feeds, throws and zooms glide to their goal.
 */
using Nightstand.Reader.Comic;

namespace Nightstand.Reader.Tests.Comic;

/// <summary>The reader on its own, over placeholder pages, played with the pointer and with fingers.</summary>
public class StripTests
{
    private const float Slot = ComicScrollControl.PageSlotHeight;

    // A page fed to stands in the middle of the screen.
    private const float Centred = Slot - (Screen.Height - Slot) / 2;

    [AppFact]
    public void The_tap_zones_feed_pages_and_stop_at_the_first()
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 5);
        Assert.Equal((1, 0f), (reader.m_nowPageNum, Offset(reader)));

        // The upper zone feeds backwards, and on page 1 there is nothing before it, so neither
        // page nor offset may change.
        app.Tap(375, 100).Run(1);
        Assert.Equal((1, 0f), (reader.m_nowPageNum, Offset(reader)));

        app.Tap(375, 1250).Run(1);
        Assert.Equal(2, reader.m_nowPageNum);
        Assert.Equal(Centred, Offset(reader), 0.5);

        // Forward to page 3 and back again, which must land on the same centred offset as coming
        // from page 1.
        app.Tap(375, 1250).Run(1).Tap(375, 100).Run(1);
        Assert.Equal(2, reader.m_nowPageNum);
        Assert.Equal(Centred, Offset(reader), 0.5);
    }

    [AppFact]
    public void A_page_with_no_picture_is_not_fed_to()
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 3);
        // The picture is taken from page 2, the one that the lower zone would feed to.
        reader.m_pagePanelList[1].PageTexture!.Texture = null;

        app.Tap(375, 1250).Run(1);
        Assert.Equal(0f, Offset(reader));
    }

    [AppFact]
    public void Dragging_the_strip_turns_the_page_number_and_only_a_fast_last_step_throws_it()
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 8);

        app.Drag(375, 1100, 375, 300).Run(2);
        var thrown = Offset(reader);
        // The finger covers 800 units, so an offset of at least 900 shows that the strip ran on
        // after the release.
        Assert.InRange(thrown, 900, 8 * Slot);
        Assert.Equal(ComicScrollControl.CurrentPage(thrown, Screen.Height, Slot, 0, 8), reader.m_nowPageNum);
        Assert.True(reader.m_nowPageNum > 1);

        // Slowly, the last steps move a unit or two, and the strip stays where it is let go.
        var before = Offset(reader);
        app.Drag(375, 1100, 375, 1000, seconds: 2).Run(2);
        Assert.Equal(before + 100, Offset(reader), 1);
    }

    /// <summary>
    /// Scale follows the ratio of the finger distances: 200 to 300 gives 1.5. While zoomed in, the
    /// other pages and the tap zones are switched off and the scroll view moves freely; back at
    /// normal size all of that has to be undone.
    /// </summary>
    [AppFact]
    public void Spread_fingers_zoom_in_on_the_current_page_alone_and_a_pinch_back_restores_the_strip()
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 5);
        var pinch = reader.Node.Parent!.GetInChildren<PinchScalingManager>()!;

        app.Pinch(375, 667, 200, 300).Run(1);
        Assert.Equal(1.5f, reader.m_scale, 0.01);
        Assert.False(reader.m_isChildActive);
        Assert.Equal(ScrollMovement.Custom, reader.m_scrollView.Movement);
        Assert.Equal([1], reader.m_pagePanelList.Where(static panel => panel.Node.IsActive).Select(static panel => panel.Page));
        Assert.False(reader.m_upPageFeedEvent.Node.IsActive || reader.m_downPageFeedEvent.Node.IsActive);

        // Closed past the hard limit: held there, then glides to the narrower one.
        app.Pinch(375, 667, 300, 60);
        Assert.InRange(reader.m_scale, pinch.m_rangeScale.min, pinch.m_rangeScale.min + 0.1f);
        // The glide to the narrower limit takes m_tweenSecond, and the extra half second lets it
        // settle.
        app.Run(pinch.m_tweenSecond + 0.5f);
        Assert.Equal(pinch.m_rangeLimitedScale.min, reader.m_scale, 0.05);
        Assert.True(reader.m_isChildActive);
        Assert.Equal(ScrollMovement.Vertical, reader.m_scrollView.Movement);
        Assert.Equal(0f, reader.Node.X);
        Assert.All(reader.m_pagePanelList, static panel => Assert.True(panel.Node.IsActive));
        Assert.True(reader.m_upPageFeedEvent.Node.IsActive && reader.m_downPageFeedEvent.Node.IsActive);
    }

    [AppFact]
    public void The_point_between_the_fingers_stays_under_them_and_a_third_finger_changes_nothing()
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 5);
        var pinch = reader.Node.Parent!.GetInChildren<PinchScalingManager>()!;
        // Starts from a scrolled strip, so that an anchor worked out without the offset would be
        // noticed.
        app.Tap(375, 1250).Run(1);
        var (left, right, centre) = (new Vector2(375, 567), new Vector2(575, 567), new Vector2(475, 567));
        // Remembers which spot of the grid lies under the centre before the zoom, to find it again
        // on the screen afterwards.
        var underFingers = reader.Grid.Node.ToLocal(Screen.ToUnits(centre));

        Touches.Begin(1, left);
        Touches.Begin(2, right);
        app.Frames(2);
        Touches.Begin(3, new(100, 100));
        // Only the left finger moves, from 375 to 275, so the spread grows from 200 to 300 and the
        // scale to 1.5. The midpoint wanders to 425, yet the spot checked below is the one at 475,
        // where the pinch began.
        Touches.Move(1, left - new Vector2(100, 0));
        app.Frames(2);

        Assert.True(pinch.m_isPinch);
        Assert.Equal(1.5f, reader.m_scale, 0.01);
        Assert.InRange(Vector2.Distance(Screen.ToUnits(centre), reader.Grid.Node.ToGlobal(underFingers)), 0, 0.5f);

        // With two of the three fingers lifted only one is left, which is too few for a pinch.
        Touches.End(2, right);
        Touches.End(3, new(100, 100));
        app.Frames(2);
        Assert.False(pinch.m_isPinch);
        Touches.End(1, left);
        app.Frames(2);
    }

    [AppFact]
    public void At_scale_two_the_same_spread_asks_for_twice_as_much()
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 2);
        var pinch = reader.Node.Parent!.GetInChildren<PinchScalingManager>()!;
        // Widened so that the expected scale of 3 is not cut off by the usual limits.
        pinch.m_rangeScale = new PinchScalingManager.Range { max = 10, min = 0.1f };
        reader.UpdateScale(2, default, isStay: true);

        pinch.PinchBegin(new(275, 667), new(475, 667));
        // The spread grows from 200 to 300, a factor of 1.5 on the scale at which the pinch began:
        // 2 * 1.5 = 3.
        pinch.PinchUpdate(new(225, 667), new(525, 667));

        Assert.Equal(3f, reader.m_scale, 0.001);
    }

    [AppFact]
    public void A_short_tap_on_the_strip_toggles_the_menu_and_a_tap_zone_or_a_drag_does_not()
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 4, withMenu: true);
        var menu = reader.m_menuManager;

        app.Tap(375, 667).Run(1);
        Assert.True(menu.m_isActive);
        app.Tap(375, 667).Run(1);
        Assert.False(menu.m_isActive);

        // The lower zone takes the tap for itself: the page turns and the menu stays hidden.
        app.Tap(375, 1250).Run(1);
        Assert.Equal((2, false), (reader.m_nowPageNum, menu.m_isActive));
        app.Drag(375, 700, 375, 600).Run(1);
        Assert.False(menu.m_isActive);
    }

    [AppFact]
    public void A_tap_zone_that_has_no_page_to_feed_to_does_not_toggle_the_menu_either()
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 3, withMenu: true);
        // Without a picture on page 2 the lower zone has nowhere to go, just like the upper zone
        // on page 1.
        reader.m_pagePanelList[1].PageTexture!.Texture = null;

        app.Tap(375, 100).Run(1);
        Assert.False(reader.m_menuManager.m_isActive);
        app.Tap(375, 1250).Run(1);
        Assert.False(reader.m_menuManager.m_isActive);
        Assert.Equal((1, 0f), (reader.m_nowPageNum, Offset(reader)));

        // A tap between the zones still works, which shows that the menu was able to open all
        // along.
        app.Tap(375, 667).Run(1);
        Assert.True(reader.m_menuManager.m_isActive);
    }

    [AppFact]
    public void Pulling_the_strip_past_its_top_shows_the_menu()
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 4, withMenu: true);

        // A pull of 60 units is too short to count, while the 200 units below bring the menu. The
        // strip then springs back to its top.
        app.Drag(375, 500, 375, 560).Run(1);
        Assert.False(reader.m_menuManager.m_isActive);
        app.Drag(375, 500, 375, 700).Run(1);
        Assert.True(reader.m_menuManager.m_isActive);
        Assert.Equal(0f, Offset(reader), 0.5);
    }

    [AppTheory]
    [InlineData("pull")]
    [InlineData("zone")]
    [InlineData("two turns of the wheel in one frame")]
    public void On_the_last_page_a_pull_past_the_end_the_next_page_zone_or_the_wheel_ends_the_chapter_once(string how)
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 3, withMenu: true);
        // Far more turns than three pages need, so the strip stops at its end; the second of run
        // time lets it come to rest there.
        app.Wheel(375, 667, -30).Run(1);
        Assert.Equal(3, reader.m_nowPageNum);

        if (how == "pull")
        {
            app.Drag(375, 800, 375, 300);
        }
        else if (how == "zone")
        {
            app.Tap(375, 1250);
        }
        else
        {
            // Queued directly so that it shares a frame with the turn that follows. Both ask for
            // the end of the chapter, and only one dialog may come of it.
            Pointer.Wheel(Sight.ToWindow(new(375, 667)), new(0, -1));
            app.Wheel(375, 667, -1);
        }
        app.Run(1);

        Assert.Single(World.FindAll<Nightstand.Reader.Comic.Modal.ComicEnd>());
        // The reader stops updating once the chapter has ended, so further input cannot end it
        // again.
        Assert.False(reader.m_isUpdate);
    }

    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_turn_of_the_wheel_while_the_strip_still_glides_to_its_end_only_scrolls(bool flicked)
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 3, withMenu: true);
        // Both ways leave the strip moving towards its end with no run time after them, once by a
        // throw and once by the wheel.
        if (flicked)
            app.Wheel(375, 667, -8).Run(1).Drag(375, 1100, 375, 500, seconds: 0.2f);
        else
            app.Wheel(375, 667, -30);
        var turns = 0;
        // Turns the wheel for as long as the strip moves; the bound of 100 keeps a strip that
        // never rests from hanging the test.
        for (; IsGliding(reader) && turns < 100; turns++)
            app.Wheel(375, 667, -1);

        // At least one turn must have met a gliding strip, or the test would prove nothing, and
        // fewer than 100 shows that it came to rest.
        Assert.InRange(turns, 1, 99);
        Assert.Empty(World.FindAll<Nightstand.Reader.Comic.Modal.ComicEnd>());
        // The same turn, now on a resting strip, does end the chapter.
        app.Wheel(375, 667, -1).Run(1);
        Assert.Single(World.FindAll<Nightstand.Reader.Comic.Modal.ComicEnd>());
    }

    [AppFact]
    public void Zoomed_in_on_the_last_page_the_wheel_does_not_end_the_chapter_nor_does_it_at_page_one_show_the_menu()
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 3, withMenu: true);
        app.Pinch(375, 667, 200, 300).Run(1);
        Assert.False(reader.m_isChildActive);
        app.Wheel(375, 667, 1).Run(1);
        Assert.False(reader.m_menuManager.m_isActive);

        // Pinches back from 1.5 to normal size first, since the wheel can only bring the strip to
        // page 3 when it is not zoomed in, and then zooms in again there.
        app.Pinch(375, 667, 300, 200).Run(1).Wheel(375, 667, -30).Run(1).Pinch(375, 667, 200, 300).Run(1);
        Assert.Equal((3, false), (reader.m_nowPageNum, reader.m_isChildActive));
        // Half a second between turns lets the strip rest, so a glide cannot be the reason that
        // the chapter goes on.
        for (var turn = 0; turn < 5; turn++)
            app.Wheel(375, 667, -1).Run(0.5f);

        Assert.Empty(World.FindAll<Nightstand.Reader.Comic.Modal.ComicEnd>());
        Assert.True(reader.m_isUpdate);
    }

    /// <summary>A reader with its pages; it fetches nothing, as it is not in a comic scene.</summary>
    [AppFact]
    public void Moving_the_window_lets_go_of_the_pictures_outside_it_and_a_feed_to_one_of_them_does_nothing()
    {
        using var app = TestApp.Bare();
        var reader = Reader(app, pages: 20);
        var window = reader.Node.Parent!.Get<ComicProcessLoadReduce>()!;
        // No file names are given, so the window can only let go of the placeholder pictures, not
        // replace them.
        window.Init(reader.m_pagePanelList, new Dictionary<int, string>(), "");

        window.UpdateShowTexture(10);
        int[] showing =
            [.. reader.m_pagePanelList.Where(static panel => panel.PageTexture!.Texture is not null).Select(static panel => panel.Page)];
        // Page 10 keeps three pages before it and five after it: nine pages, 7 to 15.
        Assert.Equal(Enumerable.Range(7, 9), showing);
        Assert.True(window.isNeedMemoryRelease);
        // The release is asked for at once but carried out within the next frames, after which the
        // flag is down again.
        app.Frames(3);
        Assert.False(window.isNeedMemoryRelease);

        var offset = Offset(reader);
        // Page 2 lies outside the window and has lost its picture, so the feed is refused; page 8
        // below is inside and is fed to.
        reader.PlayPageFeed(2);
        app.Run(1);
        Assert.Equal(offset, Offset(reader));
        reader.PlayPageFeed(8);
        app.Run(2);
        // Page 8 starts at 7 * Slot, less half the height that a page leaves free on the screen,
        // with one unit of tolerance.
        Assert.InRange(Offset(reader), 7 * Slot - (Screen.Height - Slot) / 2 - 1, 7 * Slot - (Screen.Height - Slot) / 2 + 1);
    }

    private static ComicScrollControl Reader(TestApp app, int pages, bool withMenu = false)
    {
        // The menu's texts come from the UI table, which a bare app may not have loaded yet.
        if (withMenu && !LocalizeManager.IsLoaded(LocalizeManager.UiTable))
            LocalizeManager.LoadFromResources();
        var reader = app.Show(ComicScrollControl.Template, shown =>
        {
            // Takes the picture window away from the reader, so that turning pages leaves the
            // placeholder pictures alone.
            shown.m_processReduce = null!;
            if (!withMenu)
                return;
            shown.m_menuManager = MenuManager.Template.Instantiate(shown.Node.Parent);
            shown.modalComickEndTemplate = Nightstand.Reader.Comic.Modal.ComicEnd.Template;
        });
        var panels = Enumerable.Range(1, pages).Select(page =>
        {
            // Panels are named by index from 0 but numbered by page from 1.
            var panel = PagePanel.Template.Instantiate(reader.Grid.Node);
            panel.Init(reader.m_scrollView, page);
            panel.Node.Name = $"{page - 1}";
            return panel;
        }).ToList();
        reader.Init(panels, initPage: 1);
        // Lays the panels out one below the other; offsets mean nothing before this and the two
        // frames after it.
        reader.Grid.Reposition();
        app.Frames(2);
        return reader;
    }

    private static float Offset(ComicScrollControl reader) => reader.Node.Y;

    /// <summary>
    /// A strip moves for one of two reasons: a spring pulls it to a goal, or it still has momentum
    /// from a throw.
    /// </summary>
    private static bool IsGliding(ComicScrollControl reader) =>
        reader.Node.Get<Spring>() is { Enabled: true } || reader.m_scrollView.Momentum != default;
}
