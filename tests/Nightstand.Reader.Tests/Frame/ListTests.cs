/*
 * Exercises the lists and the swipe trigger without a server: pulling to refresh, a wrap list that
 * reuses a few items for many entries, and telling gestures apart. The wrap list tests share
 * NumberList, a small list whose items show their own index, so the texts on screen tell which
 * entries are in view.
 */
namespace Nightstand.Reader.Tests.Frame;

public class ListTests
{
    [AppTheory]
    [InlineData(150, 0)]
    [InlineData(260, 1)]
    public void A_list_pulled_far_enough_refreshes_and_stays_open_until_that_is_done(float pull, int expectedRefreshes)
    {
        using var app = TestApp.WithoutServer();
        var node = Kit.Group("Feed", Kit.Card(400, 200).At(0, 200));
        node.Add(new Panel { Clip = Rect.Centered(default, new(400, 600)) });
        var refreshes = 0;
        var indicator = ListUpdateViewController.Template.Instantiate();
        var list = node.Add(new UpdatableScrollList { ListUpdateVC = indicator, OnUpdateProc = () => refreshes++ });

        app.Drag(375, 500, 375, 500 + pull).Run(2);
        Assert.Equal(expectedRefreshes, refreshes);
        // While a refresh runs the list is held open by UpdateHeight, and FinishUpdate lets it
        // return to 0. The pull of 150 is too short, so the list has already sprung back by
        // itself.
        Assert.Equal(-list.UpdateHeight * expectedRefreshes, node.Y, 0.01);

        list.FinishUpdate();
        app.Run(2);
        Assert.Equal(0, node.Y, 0.01);
    }

    [AppFact]
    public void A_long_log_opens_at_its_end_and_scrolls_back_to_its_start()
    {
        using var app = TestApp.WithoutServer();
        app.Show(NumberList.Template, list => list.Fill(50));
        Assert.Equal(["45", "46", "47", "48", "49"], app.Texts.Order());

        app.Wheel(375, 667, 100).Run(2);
        Assert.Equal(["0", "1", "2", "3", "4"], app.Texts.Order());
    }

    /// <summary>
    /// Five visible items and two spares make seven, whatever the count. Entries run downwards from
    /// index 0, so the lowest index is 1 - count: -4 for five entries, -5 for six. An empty list
    /// gets the range 1 to 0, which holds no index, and a single entry gets 0 to 1. Five entries
    /// just fill the view, so scrolling starts at six.
    /// </summary>
    [AppTheory]
    [InlineData(0, 1, 0, false)]
    [InlineData(1, 0, 1, false)]
    [InlineData(5, -4, 0, false)]
    [InlineData(6, -5, 0, true)]
    public void A_wrap_list_keeps_two_spare_items_and_scrolls_only_when_its_entries_overflow(
        int count, int minIndex, int maxIndex, bool scrolls)
    {
        using var app = TestApp.WithoutServer();
        var list = NumberList.Template.Instantiate();
        list.Fill(count);

        Assert.Equal((7, minIndex, maxIndex, scrolls, count == 0), list.Shape);
        Assert.Equal(count > 0, list.Inits > 0);
    }

    [AppTheory]
    [InlineData(200, 30, 0.05f, "flick right")]
    [InlineData(-200, 30, 0.5f, "swipe left, underneath")]
    [InlineData(100, -200, 0.5f, "swipe up")]
    public void A_gesture_is_told_by_its_way_and_its_speed(float dx, float dy, float seconds, string expected)
    {
        using var app = TestApp.WithoutServer();
        List<string> heard = [];
        // This area is made first and lies under the next one. The upper trigger has no handler
        // for a left swipe, so that gesture must reach this one. The 200 to the right in 0.05
        // seconds is a flick; the same distance in half a second is a swipe. For (100, -200) the
        // longer way, up, decides.
        Kit.Area(700, 700).Node.Add<UISwipeTrigger>().onSwipeLeft.Add(() => heard.Add("swipe left, underneath"));
        var trigger = Kit.Area(700, 700).Node.Add<UISwipeTrigger>();
        trigger.onFlickRight.Add(() => heard.Add("flick right"));
        trigger.onSwipeUp.Add(() => heard.Add("swipe up"));

        app.Drag(375, 667, 375 + dx, 667 + dy, seconds);

        Assert.Equal([expected], heard);
    }

    private sealed class NumberList : UIWrapListBase
    {
        public static readonly Template<NumberList> Template = new("Numbers", self =>
        {
            self.m_iDispTemplateNum = 5;
            self.m_goTemplate = Kit.Area(400, 100, Kit.Strong()).Hidden();
            self.m_sWrapContent = Kit.Group("Items").Add<WrapContent>();
            self.m_sScroll = Kit.List(400, 500, self.m_sWrapContent);
            var bar = self.m_sScroll.Bar = Kit.ScrollBar(500).At(220, 0);
            self.m_sScrollBar = bar.Node.Add(
                new UIWrapScrollBar { m_sScroll = self.m_sScroll, m_sWrapContent = self.m_sWrapContent, m_bBottom = true });
            self.m_goNoneText = new Node("None");
            return Kit.Group("", self.m_goTemplate, self.m_sScroll, bar, self.m_goNoneText);
        });

        public int Inits { get; private set; }

        public (int Items, int Min, int Max, bool Scrolls, bool ShowsNone) Shape =>
            (m_vTemplateList.Count, m_sWrapContent.MinIndex, m_sWrapContent.MaxIndex, m_sScroll.Enabled, m_goNoneText!.IsActive);

        public void Fill(int count)
        {
            // The count has to be set before CreateList, which builds the list from it.
            m_iItemNum = count;
            CreateList();
        }

        protected override void InitItem(int index, Node item)
        {
            Inits++;
            item.GetInChildren<Label>()!.Text = $"{index}";
        }
    }
}
