namespace Nightstand.Reader.Developer;

/// <summary>The developer panel: pages of rows that change the app's state while it runs. At most one lives, across scenes.</summary>
public sealed partial class DebugMenu : UIBase
{
    /// <summary>One row of a page to build.</summary>
    public readonly record struct MenuItem(string text, Action? callback);

    /// <summary>A numeric input row of a page; no page is built from these.</summary>
    public readonly record struct MenuInputFieldItem(string text, Action? callback);

    public ITemplate<DebugMenuItem> itemTemplate = DebugMenuItem.Template;
    public ITemplate<DebugMenuInputFieldItem> inputItemTemplate = DebugMenuInputFieldItem.Template;
    public ITemplate<DebugTimeInputItem> timeItemTemplate = DebugTimeInputItem.Template;
    public ScrollView scrollView = null!;
    public Grid grid = null!;
    public DebugMenuItem? debugButton;
    public AdvDebug.ParameterViewController? paramVC;
    public List<DebugMenuItem> items = [];
    public List<DebugMenuInputFieldItem> inputItems = [];
    public int inputBookId = -1;
    public int inputChapterId = -1;
    private TouchArea cover = null!;

    public static DebugMenu? Instance { get; private set; }

    /// <summary>Shows the menu on its root page, making it on first use.</summary>
    public static void Open()
    {
        var menu = Instance ?? Instantiate(Template, null);
        menu.Node.IsActive = true;
        menu.Init();
        // Each time at the top, so that every row is where it was the last time.
        menu.scrollView.Stop();
        menu.scrollView.ResetPosition();
    }

    /// <summary>Hides the menu; it keeps its inputs for the next time.</summary>
    public void Close() => Node.IsActive = false;

    /// <summary>The root page: the page builders, the scenes without an identifier, the other tools and the rows of features.</summary>
    public void Init() => Make([.. RootRows()]);

    /// <summary>The app's log hands over the messages it is asked to show; nothing shows them.</summary>
    public void AddLog(string text) { }

    public void Make(List<MenuItem> list)
    {
        ClearItems();
        ClearInputItems();
        list.ForEach(AddRow);
        EndPage();
    }

    public void ClearItems()
    {
        foreach (var item in items)
        {
            if (item != null)
                Discard(item.Node);
        }
        items.Clear();
    }

    public void ClearInputItems()
    {
        foreach (var item in inputItems)
            Discard(item.Node);
        inputItems.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.SetParent(null, keepGlobal: true);
        Node.IsPersistent = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    // Hidden at once, so that the grid leaves them out before they are gone at the end of the frame.
    private static void Discard(Node row)
    {
        row.IsActive = false;
        row.Destroy();
    }

    /// <summary>
    /// Every page ends by laying its rows out and pulling the list back within its bounds. Its last row, "Back" or the root's close,
    /// is its way out.
    /// </summary>
    private void EndPage()
    {
        cover.BackTarget = items.LastOrDefault()?.Node.Get<TouchArea>();
        grid.Reposition();
        scrollView.RestrictWithinBounds(instant: true);
    }
}
