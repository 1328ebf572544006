/*
 * Offers recommended books as cards that turn in a ring. Init makes the cards, OnSwipe turns the
 * ring for arrows and swipes alike, and ShowPage keeps the dots and the message in step with
 * nowPage. Choosing a card or the home button goes through Leave, which calls the matching
 * callback and closes.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>After a book's last chapter, a ring of books to read next.</summary>
public sealed class NextRecommend : Home.Modal.StandardModal
{
    public static readonly Template<NextRecommend> Template = new("Modal_NextRecommend", self =>
    {
        self.bookRoot = new Node("Books").Add(new WrapContent { ItemSize = Theme.SheetWidth });
        // Disabled from the start; OnSwipe moves it by calling CenterOn.
        self.centerOnChild = self.bookRoot.Node.Add(new CenterOnChild { Enabled = false });

        // It turns a whole page at a time, by the arrows or a swipe, and never follows the finger.
        var carousel = Kit.Strip(Theme.SheetWidth - 2 * Theme.Hairline, NextRecommendView.Height, self.bookRoot);
        carousel.Enabled = false;
        self.buttonPanelObj = Kit.Group("Arrows",
            self.buttonL = Kit.IconButton("Previous", Icons.Left).At(-ArrowX, 0),
            self.buttonR = Kit.IconButton("Next", Icons.Right).At(ArrowX, 0)).At(0, NextRecommendView.PictureY);
        return Kit.Sheet(
            Kit.Heading("MODAL_RECOMMEND_TITLE"),
            self.labelText = Kit.Body().Tint(Theme.Paper).Lines(2, shrink: true),
            self.pageDots = Kit.PageDots(),
            Kit.Area(Theme.SheetInner, NextRecommendView.Height, carousel, self.buttonPanelObj),
            self.buttonHome = Kit.Secondary("MODAL_RECOMMEND_HOME", Theme.SheetInner).AnswersBack());
    });

    private const float ArrowX = 256;

    private readonly List<NextRecommendView> bookList = [];

    private Label labelText = null!;
    private WrapContent bookRoot = null!;
    private PageDots pageDots = null!;
    private Node buttonPanelObj = null!;
    private Button buttonHome = null!;
    private Button buttonL = null!;
    private Button buttonR = null!;
    private CenterOnChild centerOnChild = null!;
    private InfoGetHomeData.BookRecommend[] recommend = [];
    /// <summary>
    /// An index into bookList, not recommend: with two books there are four cards, so it must be
    /// reduced by recommend.Length before it picks an entry.
    /// </summary>
    private int nowPage;

    public int openBookId { get; private set; }
    public int openRecommendId { get; private set; }
    public Action? OnClickHome { get; set; }
    public Action? OnClickNext { get; set; }

    public override string ViewName => "次巻推奨警告モーダル";

    public void Init(InfoGetHomeData.BookRecommend[]? list)
    {
        // An empty or null list leaves everything as it was, with no cards, and OnSwipe then does
        // nothing.
        if (list is not { Length: > 0 })
            return;
        (recommend, nowPage) = (list, 0);
        // A single book has nowhere to turn to.
        buttonPanelObj.IsActive = list.Length > 1;
        bookList.Clear();
        bookRoot.Clear();

        // Two cards cannot stand on both sides of each other, so they go in twice.
        foreach (var entry in list.Length == 2 ? [.. list, .. list] : list)
        {
            var card = Instantiate(NextRecommendView.Template, bookRoot).Named($"{bookList.Count:D2}");
            card.Init(entry.book_id, OnSwipe, () => Pick(entry));
            bookList.Add(card);
        }
        bookRoot.Reposition();
        bookRoot.Recycle();
        ShowPage();
    }

    protected override void OnCreate()
    {
        buttonHome.SetButtonListener(() => Leave(OnClickHome), bOneShot: true);
        buttonL.SetButtonListener(() => OnSwipe(next: false));
        buttonR.SetButtonListener(() => OnSwipe(next: true));
    }

    protected override Step OnStartStep() => In();

    private void OnSwipe(bool next)
    {
        // Also keeps the remainder below from dividing by zero.
        if (bookList.Count == 0)
            return;

        // A page that is still sliding has not yet brought its neighbours round.
        centerOnChild.CenterOn(bookList[nowPage].Node, instant: true);
        // Going back adds one less than the count, which keeps the sum from turning negative: with
        // 3 cards, page 0 goes to 2, and forward from 2 returns to 0.
        nowPage = (nowPage + (next ? 1 : bookList.Count - 1)) % bookList.Count;
        centerOnChild.CenterOn(bookList[nowPage].Node);
        ShowPage();
    }

    private void ShowPage()
    {
        // With two books, card 3 stands for entry 1, so the second of two dots lights.
        pageDots.Show(nowPage % recommend.Length, recommend.Length);
        labelText.Text = recommend[nowPage % recommend.Length].message;
    }

    private void Pick(InfoGetHomeData.BookRecommend entry)
    {
        (openRecommendId, openBookId) = (entry.id, entry.book_id);
        // Both ids are in place before the callback runs, so it can read which book was chosen.
        Leave(OnClickNext);
    }

    private void Leave(Action? report)
    {
        report?.Invoke();
        Close();
    }
}
