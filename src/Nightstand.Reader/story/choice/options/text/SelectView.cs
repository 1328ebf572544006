/*
 * Lays out a text choice as one column: a status row with countdown and diamonds, the option rows,
 * and the page buttons. Layout builds it once, for either template, and a controller then fills
 * the slots. Place drops the rows that are not needed and positions the block. It goes by what is
 * active or filled at that moment, so it must run after those are set, and again when the
 * countdown is switched on.
 */
namespace Nightstand.Reader.Adv.Select.Text;

/// <summary>A page of text options, with a countdown above it and page buttons below when they are needed.</summary>
public sealed class SelectView : ChoiceView
{
    public static readonly Template<SelectView> NovelTemplate = new("SelectText_Novel", self => self.Layout(isNovel: true));
    public static readonly Template<SelectView> AnimeTemplate = new("SelectText_Anime", self => self.Layout(isNovel: false));

    private const int PageSize = 3;
    private const float Stagger = 0.05f;
    private const float StatusHeight = 52;
    private const float TimerWidth = 420;
    private const float PagerHeight = 64;
    private const float PageButtonWidth = 200;
    private const float ShadeHeight = 760;

    public SelectItem[] items = [];
    public Node transTimeLimit = null!;
    public ProgressBar sliderTimer = null!;
    public Button buttonPrev = null!;
    public Button buttonNext = null!;

    /// <summary>The shade behind the options, which the player puts on the stage.</summary>
    public Panel panel = null!;

    private Stack block = null!;
    private Widget status = null!;
    private Widget pager = null!;
    private bool isNovel;

    /// <summary>Closes up the rows that the choice leaves empty. Later pages and late options keep these places.</summary>
    public void Place(Main main)
    {
        SetActive(status, transTimeLimit.IsActive || goHaveDiamond!.IsActive);
        SetActive(pager, buttonNext.Node.IsActive);
        // Goes by Data and not by whether the slot is active, so a timed option that is still
        // hidden keeps its row.
        Array.ForEach(items, item => SetActive(item.Node.Parent, item.Data != null));
        // Beside the diamonds, the countdown moves until its left edge meets the row's; alone, it
        // stays in the middle.
        transTimeLimit.X = goHaveDiamond!.IsActive ? (TimerWidth - OptionLook.Width) / 2 : 0;
        // The rows are closed up first, so that the block is positioned at its final size.
        block.Arrange();
        if (isNovel && main.message != null)
            HangUnderNovelWindow(block.Node.Get<Widget>()!);
        else
            KeepClearOfMessage(block.Node.Get<Widget>()!, main);
    }

    private static Button PageButton(string name, int side)
    {
        var label = Kit.Strong();
        // Side is -1 or 1 and sets the button flush with that end of the row. Both looks share one
        // label, so the text colour set last is the one seen.
        return Kit.Pressable(name, ChoiceSkin.Sprite(ChoiceSkin.Plain, PageButtonWidth, PagerHeight).With(label), ChoiceSkin.Radius)
            .At(side * (OptionLook.Width - PageButtonWidth) / 2, 0).Set(button => button.labelOn = button.labelOff = label);
    }

    private Node Layout(bool isNovel)
    {
        this.isNovel = isNovel;
        items = [.. Enumerable.Range(0, PageSize).Select(_ => SelectItem.Template.Instantiate())];
        // The slots enter one after another, with delays of 0, 0.05 and 0.1.
        foreach (var (index, item) in items.Index())
            item.Node.Get<TweenPosition>()!.Delay = index * Stagger;

        sliderTimer = Kit.Progress(TimerWidth - 92).At(22, 0).Set(bar => bar.Value = 1);
        transTimeLimit = Kit.Box(TimerWidth, StatusHeight, Theme.Pill).Tint(Theme.Ink).Named("TimeLimit")
            .With(Kit.Icon(Icons.Clock, 34).Tint(Theme.Lamp).At(34 - TimerWidth / 2, 0), sliderTimer);
        status = Kit.Area(OptionLook.Width, StatusHeight, transTimeLimit, DiamondBox().Pivoted(Pivot.Right).At(OptionLook.Width / 2, 0));
        pager = Kit.Area(OptionLook.Width, PagerHeight, buttonPrev = PageButton("Prev", -1), buttonNext = PageButton("Next", 1));
        // Each slot sits in an area of its own: the column places the areas, while the slides move
        // the slots inside them.
        block = Kit.Column(Spacing, [status, .. items.Select(item => Kit.Area(OptionLook.Width, OptionLook.Height, item).Node), pager]);

        // The offset from the centre brings the shade's lower edge to the foot of the screen.
        var shade = Kit.Shade(Screen.Width, ShadeHeight, 0).At(0, (ShadeHeight - Screen.Height) / 2);
        panel = shade.Node.Add(new Panel { Depth = Stacking.Story.Choices });
        return Kit.Group("SelectText", shade.Node.Fades().EntersWhenShown(), Front(block));
    }
}
