using Nightstand.Reader.Common.Modal;
using static Nightstand.Reader.Network.InGamePollingManager;

namespace Nightstand.Reader.Home.CharaIntro;

/// <summary>An endless carousel of the pictures that introduce a book's characters.</summary>
public sealed partial class CharaIntroMain : BookWindow
{
    private const string OutClip = "Modal_StartChapter_out";

    private readonly List<Node> imageList = [];

    private WrapContent gridObj = null!;
    private ClipPlayer inAnimation = null!;
    private ButtonWidget rightBtn = null!;
    private ButtonWidget leftBtn = null!;
    private CenterOnChild centerOnChild = null!;
    private int nowPage;

    public static CharaIntroMain? Instance { get => field.OrNull(); private set; }

    public override string ViewName => "キャラ説明";

    /// <summary>Gets +1 for the next page and -1 for the one before.</summary>
    public Action<int>? OnSwipe { get; set; }

    public void Init(int bookId, bool tweenCover)
    {
        bTweenCover = tweenCover;
        imageList.Clear();
        gridObj.Clear();

        var intros = HomeDataChache?.GetBook(bookId)?.character_intro ?? [];
        Array.Sort(intros, (a, b) => a.asc_order.CompareTo(b.asc_order));

        // Two pages could not fill both sides of the one in the middle.
        var pages = intros.Length == 2 ? 4 : intros.Length;
        for (var page = 0; page < pages; page++)
            AddPage(bookId, page % intros.Length);

        leftBtn.Node.IsActive = rightBtn.Node.IsActive = pages > 1;
        OnSwipe = TurnPage;
        Reposition();
    }

    public void OnSwipe_Left() => OnSwipe?.Invoke(1);

    public void OnSwipe_Right() => OnSwipe?.Invoke(-1);

    public void Reposition()
    {
        gridObj.Reposition();
        if (imageList is [var first, ..])
            centerOnChild.CenterOn(first, instant: true);
        gridObj.Recycle();
    }

    protected override void OnCreate()
    {
        Instance = this;

        // A page follows the finger, so a swipe may turn it without passing through TurnPage.
        centerOnChild.Centered = page => nowPage = imageList.IndexOf(page);
    }

    protected override void OnStart()
    {
        SetButtonListener(rightBtn, OnSwipe_Left);
        SetButtonListener(leftBtn, OnSwipe_Right);

        // Without a page there is no close button, and this is the only way out.
        SetButtonListener(screenCoverAnime!.Get<ButtonWidget>(), OnClick_Close, bOneShot: true);
        base.OnStart();
    }

    protected override Step _In()
    {
        inAnimation.Play();
        yield return base._In();
        ModalBlur.ChangePrevLayerDefault();
    }

    protected override Step _Out()
    {
        inAnimation.Play(OutClip);
        return base._Out();
    }

    private void AddPage(int bookId, int index)
    {
        var page = Instantiate(CharaIntroDetailView.Template, gridObj);
        page.Node.Name = $"{imageList.Count:D3}_{page.Node.Name}";
        page.Init(bookId, index);
        SetButtonListener(page.closeBtn, OnClick_Close, bOneShot: true);
        page.Node.GetOrAdd<UISwipeTrigger>().AddHorizontal(OnSwipe_Left, OnSwipe_Right);
        imageList.Add(page.Node);
    }

    private void TurnPage(int step)
    {
        if (imageList.Count > 0)
            centerOnChild.CenterOn(imageList[(nowPage + step + imageList.Count) % imageList.Count]);
    }
}
