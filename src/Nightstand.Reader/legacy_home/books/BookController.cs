/*
 * Builds one tile of the shelf and leaves its content to an owner. The template creates the nodes
 * and stores them in private fields, OnCreate hides the badges, and OnStart marks the widget as
 * started. A BookItem or LinkBookItem on the same node registers a tap action, calls Initialize
 * once the tile hangs in its row, and then sets title, picture, badges and progress. A tap runs
 * from the button through IconButtonEvent to the registered action.
 */
namespace Nightstand.Reader.Home.Controller;

/// <summary>The widget of every tile of the bookshelf home: picture, title, six badges, reading progress and a button.</summary>
public sealed class BookController : UIBase
{
    public const float CoverSize = 200;
    /// <summary>
    /// The grid's cell width of 242 is a constant of its own, so a tile widened beyond that would
    /// overlap its neighbour.
    /// </summary>
    public const float Width = 220;
    /// <summary>
    /// Other heights follow from this one: a sideways row is 56 + 292 + 16 = 364 high, a grid cell
    /// 292 + 12 = 304.
    /// </summary>
    public const float Height = 292;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    public static readonly Template<BookController> Template = new("BookTile", self =>
    {
        self.mBookTexture = Kit.Picture(CoverSize, CoverSize);
        var badges = Kit.Column(6,
            self.mNewBatchObj = Kit.Badge("THUMBNAIL_BATCH_NEW", Theme.Lamp).Node,
            self.mPrBatchObj = Kit.Badge("THUMBNAIL_BATCH_PICKUP", Theme.Gem).Node,
            self.mBoostBatchObj = Kit.Badge("THUMBNAIL_BOOSTING", Theme.LampLight).Node,
            self.mCompleteBatchObj = Kit.Badge("HISTORY_COMPLETE", Theme.Paper).Node,
            self.mComingSoonBatchObj = Kit.Badge("THUMBNAIL_COMINGSOON", Theme.Muted).Node).AlignStart();
        badges.Node.Scale = new Vector2(0.8f);
        badges.Pin(Pivot.TopLeft, self.mBookTexture.Size, 8, 8);
        self.mDiaBatchObj = Kit.Icon(Icons.Diamond, 36).Pin(Pivot.TopRight, self.mBookTexture.Size, 6, 6).Node;
        self.mProgressSlider = Kit.Progress(CoverSize - 24, 8);
        // Measured from the middle of the picture: 16 - 100 = -84 puts the bar 16 above the lower
        // edge.
        self.mProgressObj = self.mProgressSlider.Node.At(0, 16 - CoverSize / 2);
        self.mBookTexture.With(badges, self.mDiaBatchObj, self.mProgressObj);
        self.mTitleLbl = Kit.Strong(null, Width - 12).Lines(2, shrink: true).Set(label => label.FontSize = Theme.CaptionSize + 2);

        // The picture's centre lies at (292 - 200) / 2 - 6 = 40, so it reaches up to 140, 6 below
        // the tile's top edge at 146.
        var face = Kit.Area(Width, Height, self.mBookTexture.At(0, (Height - CoverSize) / 2 - 6), self.mTitleLbl.At(0, -Height / 2 + 38));
        var button = Kit.Pressable("Book", face);
        self.mBookBtn = button.button;
        self.mBook = button.Node;
        self.dragScrollView = self.mBook.Add<CustomDragScrollView>();
        self.mTable = Kit.Group("Parts", button.Node).Add(new Table { Pivot = Pivot.Center, CellAlignment = Pivot.Center });
        return Kit.Area(Width, Height, self.mTable.Node).Node;
    });

    /// <summary>
    /// The template has to assign these before OnCreate runs, which already needs the badges.
    /// </summary>
    private Label mTitleLbl = null!;
    private Node mBook = null!;
    private ButtonWidget mBookBtn = null!;
    private PictureFrame mBookTexture = null!;
    private Node mCompleteBatchObj = null!;
    private Node mComingSoonBatchObj = null!;
    private Node mBoostBatchObj = null!;
    private Node mDiaBatchObj = null!;
    private Node mPrBatchObj = null!;
    private Node mNewBatchObj = null!;
    private Node mProgressObj = null!;
    private ProgressBar mProgressSlider = null!;
    private Table mTable = null!;
    private CustomDragScrollView dragScrollView = null!;
    private bool _started;
    private Action? _onClickEvent;

    public bool IsReady => _started;

    public bool Started => _started;

    /// <summary>The picture shown: for tests, which cannot see the screen.</summary>
    public PictureFrame Picture => mBookTexture;

    /// <summary>Sideways drags go to the tile's own row, others to the list around the rows.</summary>
    public void Initialize()
    {
        // Both scroll views are looked up from the tile's ancestors, so the tile must hang in its
        // row by now. The panel learns its ParentScrollView in its own OnStart; a call before that
        // would pass on null. A grid row has no PanelController, and there the nearest list above
        // takes the drags.
        if (Node.GetInParents<PanelController>() is { } panel)
        {
            dragScrollView.HorizontalScrollView = panel.Node.GetInChildren<ScrollView>();
            dragScrollView.VerticalScrollView = panel.ParentScrollView;
        }
        else
            dragScrollView.VerticalScrollView = Node.GetInParents<ScrollView>();
        SetButtonListener(mBookBtn, IconButtonEvent);
    }

    public void SetTitleText(string text) => SetText(mTitleLbl, text);

    public void SetNewIcon(bool active) => SetActive(mNewBatchObj, active);

    public void SetDiaIcon(bool active) => SetActive(mDiaBatchObj, active);

    public void SetPrIcon(bool active) => SetActive(mPrBatchObj, active);

    public void SetBoostIcon(bool active) => SetActive(mBoostBatchObj, active);

    public void SetComingSoonIcon(bool active) => SetActive(mComingSoonBatchObj, active);

    public void SetCompleteIcon(bool active) => SetActive(mCompleteBatchObj, active);

    public void HideAllIcons()
    {
        ReadOnlySpan<Node> badges = [mComingSoonBatchObj, mNewBatchObj, mDiaBatchObj, mBoostBatchObj, mCompleteBatchObj, mPrBatchObj];
        foreach (var badge in badges)
            SetActive(badge, false);
    }

    /// <summary>Greys the tile for good: nothing here takes the grey away again.</summary>
    public void SetBookGrayout(bool grayout)
    {
        if (grayout)
            mBookTexture.Color = Grey;
    }

    public void SetProgressActive(bool active) => SetActive(mProgressObj, active);

    /// <summary>
    /// BookItem passes a share of 1: with the third of ten chapters being read, (2 + 1 - 0.5) / 10
    /// = 0.25.
    /// </summary>
    public void SetProgress(float value) => mProgressSlider.Set(value);

    /// <summary>
    /// -1 means that the bar is hidden, which tells it apart from a visible bar at 0.
    /// </summary>
    public float Progress => mProgressObj.IsActive ? mProgressSlider.Value : -1;

    public void Reposition() => mTable.Reposition();

    public void LoadTexture(string path) => mBookTexture.Load(path);

    /// <summary>
    /// Holds a single action, so a second call replaces the first and a tap cannot run both.
    /// </summary>
    public void RegistOnClickEvent(Action action) => _onClickEvent = action;

    public void UnregistOnClickEvent() => _onClickEvent = null;

    public void IconButtonEvent()
    {
        _onClickEvent?.Invoke();
        // Runs after the action, and also when no action is registered.
        HomeDragScroll.Instance.OrNull()?.ReleaseDragScroll();
    }

    /// <summary>
    /// BookItem leaves the complete badge untouched for some books, so a new tile has to begin with
    /// it hidden.
    /// </summary>
    protected override void OnCreate() => HideAllIcons();

    protected override void OnStart() => _started = true;

    protected override void OnDestroy()
    {
        _onClickEvent = null;
        base.OnDestroy();
    }
}
