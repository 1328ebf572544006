/*
 * Runs the my-list tab. OpenMyList shows the root, refills the counts and shelves from the cached
 * home data, and only then starts the entry step. On creation the tab gives its content nodes to
 * the history, which hides them while it is shown, and asks for the bookshelf to be rebuilt once
 * the history has gone. Leaving the album refills the photo shelf in the same way.
 */
using System.Globalization;
using Nightstand.Reader.Home.Album;
using Nightstand.Reader.Home_Anime.History;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.MyList;

/// <summary>The my-list tab: the books last read and the photos won, with the ways to the whole history and the whole album.</summary>
public sealed partial class MyListMain : TabMain
{
    private List<Node> topObj = [];
    private Label labelMyBooksNum = null!;
    private Label labelMyPhotosNum = null!;
    private MyBooksView myBooksView = null!;
    private MyPhotosView myPhotosView = null!;
    private HistoryMain history = null!;

    public override string ViewName => "MyList画面";

    private static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    private static InfoGetHomeData.QuestStill[] OwnedStills => HomeData?.GetGetQuestStillList() ?? [];

    public void OpenMyList()
    {
        if (IsOpen)
            return;
        rootObj.IsActive = true;
        SetCompleteNum();
        SetPhotoNum();
        SetBookView();
        SetPhotoView();
        // The history switches these nodes off while it is shown, so they are turned on again
        // before the tab enters.
        topObj.ForEach(node => SetActive(node, true));
        StartStep(In());
    }

    public void CloseMyList() => CloseTab();

    public void CloseHistory()
    {
        if (IsOpen)
            history.Close();
    }

    /// <summary>A book that a feature lists as well counts once.</summary>
    public void SetCompleteNum() =>
        SetCount(labelMyBooksNum, HomeData?.book_list.Books.Where(IsFinished).DistinctBy(book => book.id).Count());

    public void SetPhotoNum() => SetCount(labelMyPhotosNum, HomeData?.GetQuestStillCount());

    public void SetPhotoView() => myPhotosView.Init(OwnedStills, OnClickStill);

    public void OnSelectAlbum() => Instantiate(ModalMyListAlbum.Template, Node).Open(OwnedStills, OnOutAlbum);

    public void OnOutAlbum() => SetPhotoView();

    public void OnClickStill(StillCommon? still, ViewType viewType)
    {
        // Empty places and photos not yet won ignore the tap.
        if (still is not { IsGet: true })
            return;
        still.ViewQuestStill();
        StillViewMain.Open(still, viewType, Node);
    }

    protected override void OnCreate()
    {
        myPhotosView.OnSelectAlbum = OnSelectAlbum;
        // The history keeps this same list, so both classes act on the same nodes.
        history.SetDisableObject(topObj);
        history.OnClosed = SetBookView;
    }

    /// <summary>
    /// Needs no check of its own, since the history's closing step ends at once when it is not
    /// open.
    /// </summary>
    protected override void OnClosing() => history.Close();

    /// <summary>
    /// With a max_chapter of 12, a book counts once it is marked complete and holds at least 12
    /// chapter entries. A prologue, or a book without metadata, does not count.
    /// </summary>
    private static bool IsFinished(InfoGetHomeData.Book book) =>
        book.IsComplete && InGamePollingManager.BookMetaChache?.GetBook(book.id) is { IsPrologue: false } meta
        && book.chapter.Length >= meta.max_chapter;

    /// <summary>
    /// Missing home data gives a null count, which is shown as 0.
    /// </summary>
    private static void SetCount(Label label, int? count) => label.Text = (count ?? 0).ToString(CultureInfo.InvariantCulture);

    private void SetBookView() => myBooksView.Init(MyBookListItem.Template, history);
}
