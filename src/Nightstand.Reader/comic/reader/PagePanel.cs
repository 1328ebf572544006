namespace Nightstand.Reader;

/// <summary>One page of the strip.</summary>
public sealed class PagePanel : BehaviourBase
{
    public static readonly Template<PagePanel> Template = new("PagePanel", static _ =>
    {
        var page = new Node("Page").Add(new TextureWidget
        {
            Size = new Vector2(Comic.ComicScrollControl.PageSlotWidth, Comic.ComicScrollControl.PageSlotHeight),
            Fit = PictureFit.Contain,
        });
        return new Node("PagePanel", page.Node).Set(static node => node.Add<DragForwarder>());
    });

    internal DragForwarder? m_dragScrollView;

    public TextureWidget? PageTexture { get; private set; }

    /// <summary>1-based.</summary>
    public int Page { get; private set; }

    public void Init(ScrollView scrollView, int page)
    {
        Page = page;
        m_dragScrollView?.ScrollView = scrollView;
    }

    /// <summary>Shown until the page arrives, so that the panel counts as showing one and a page feed can reach it.</summary>
    internal static Picture Placeholder() => Picture.Create(4, 4, static canvas => canvas.Clear(Theme.Ink.ToSkia()));

    protected override void OnCreate()
    {
        m_dragScrollView = Node.Get<DragForwarder>();
        PageTexture = Node.Get<TextureWidget>() ?? Node.GetInChildren<TextureWidget>(includeInactive: true);
        PageTexture?.Texture = Placeholder();
    }
}
