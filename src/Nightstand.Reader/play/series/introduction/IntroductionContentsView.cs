/*
 * Fills a wrapping strip with one page per introduction picture and a grid with one dot per page.
 * Init rebuilds both and centres the first page; from then on CenterOnChild reports the centred
 * page to OnCenter, which reads the page number out of the node's name and has SetPage light the
 * matching dot. The page names, the dot list and the page numbers must therefore stay in step.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>
/// The pictures of a series' introduction as pages that wrap around, over their dots; both go by the order of their names.
/// </summary>
public sealed class IntroductionContentsView : UIBase
{
    private const string objectName = "Image_";
    private const string scrollIconName = "Icon_";
    private const float DotsHeight = 36;
    private const float SwipeDistance = 40;

    public static readonly Template<IntroductionContentsView> Template = new("IntroductionPages", self =>
    {
        var pages = Kit.Group("Pages");
        self.wrapContent = pages.Add(new WrapContent { ItemSize = Theme.SheetInner });
        self.centerOnChild = pages.Add(new CenterOnChild { NextPageThreshold = SwipeDistance });
        // The area is 680 + 36 = 716 high. The strip is shifted by 18, half of the dots' band,
        // which leaves the whole band free on one side of it.
        return Kit.Area(Theme.SheetInner, IntroductionContent.Height + DotsHeight,
            self.scrollView = Kit.Strip(Theme.SheetInner, IntroductionContent.Height, pages).At(0, DotsHeight / 2),
            self.scrollIconGrid = Kit.Grid(28, 0, columns: 0).At(0, -IntroductionContent.Height / 2 - 8)
                .Set(dots => (dots.Pivot, dots.SortsByName) = (Pivot.Center, true))).Node;
    });

    private readonly List<IntroductionScrollIcon> introScrollIcons = [];
    private ScrollView scrollView = null!;
    private CenterOnChild centerOnChild = null!;
    private WrapContent wrapContent = null!;
    private Grid scrollIconGrid = null!;

    public void Init(InfoGetMetaData.IntroductionContent[]? contents)
    {
        // With no pictures the node keeps its current state, hidden if it was hidden, and the code
        // below can count on a first page.
        if (contents is null or [])
            return;
        Node.IsActive = true;
        wrapContent.Clear();
        scrollIconGrid.Clear();
        // A second Init would otherwise leave old dots at the front of the list, and SetPage would
        // light those instead of the new ones.
        introScrollIcons.Clear();
        // A single page has nothing to be swiped to.
        scrollView.Enabled = contents.Length > 1;

        // Each urgent request goes in front of the one before.
        foreach (var content in Enumerable.Reverse(contents))
            GeneralImage.Manager.Load(content.image, onFinish: null, tag: IntroductionContent.tagName, highPriority: true);
        // The number counts from 0 and ties the two together: the third picture becomes Image_2
        // and its dot Icon_2, at index 2 of the list.
        foreach (var (no, content) in contents.Index())
        {
            Instantiate(IntroductionContent.Template, wrapContent.Node).Named(objectName + no).Init(content.image);
            introScrollIcons.Add(Instantiate(IntroductionScrollIcon.Template, scrollIconGrid.Node).Named(scrollIconName + no));
        }
        scrollIconGrid.Reposition();
        wrapContent.Reposition();
        // Set before CenterOn, so that the handler is already in place when the first page is
        // centred.
        centerOnChild.Centered = OnCenter;
        centerOnChild.CenterOn(wrapContent.Items[0], instant: true);
    }

    /// <summary>
    /// A page number without a dot turns all the dots off.
    /// </summary>
    public void SetPage(int page)
    {
        foreach (var (index, dot) in introScrollIcons.Index())
        {
            if (index == page)
                dot.On();
            else
                dot.Off();
        }
    }

    /// <summary>
    /// Image_3 becomes 3 and lights the fourth dot; a name that leaves no number counts as page 0.
    /// </summary>
    private void OnCenter(Node centred) => SetPage(int.TryParse(centred.Name.Replace(objectName, ""), out var page) ? page : 0);
}
