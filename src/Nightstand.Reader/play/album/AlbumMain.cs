/*
 * Shows the album of one book and answers taps on its tiles. Init must give the book's id before
 * _In runs, which takes the title and tile shape from the catalogue and the stills from the home
 * data, and hands them to AlbumView with OnClick_Still as the callback. A purchase comes back
 * through OnFinishedBuyStill, which changes the home data first and then the tiles on show.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Network.InGamePollingManager;

namespace Nightstand.Reader.Home.Album;

/// <summary>A book's stills, owned or not: a tap shows one, tells how to find it, or offers it for diamonds.</summary>
public sealed class AlbumMain : BookWindow
{
    public static readonly Template<AlbumMain> Template = new("AlbumMain", self => Kit.Modal(
        Kit.Backdrop(),
        self.albumView = AlbumView.Template.Instantiate(),
        Kit.ScreenHeader(self.closeBtn = Kit.BackButton(), self.titleLbl = Kit.Heading())));

    private Label titleLbl = null!;
    private Common.Modal.Button closeBtn = null!;
    private AlbumView albumView = null!;
    private int bookId;

    public static AlbumMain? Instance { get => field.OrNull(); private set; }

    public override string ViewName => "アルバム";

    private Node? modalRoot => Node.Parent;

    public void Init(int bookId) => this.bookId = bookId;

    public void OnClick_Still(StillCommon? still, ViewType viewType)
    {
        // An empty slot, or a still that the catalogue lacks, does not react to a tap.
        if (still?.Meta is not { } meta)
            return;
        if (still.IsGet)
        {
            still.ViewBookStill(bookId);
            StillViewMain.Open(still, viewType, Node);
        }
        else
        {
            StartStep(meta.GetDiaCost() > 0 ? OpenStillNonGetBuy(meta) : OpenStillNonGet(meta));
        }
    }

    public void OnFinishedBuyStill(BookBuyStill.ResponseData? response)
    {
        if (response is null)
            return;
        // Books of a series may list the same still, so the purchase is entered in each of them;
        // otherwise the still would look unowned in the others' albums. Only the open book's tiles
        // are drawn again.
        var books = StillCommon.BooksSharingStillsWith(bookId);
        Array.ForEach(books, book => book.UpdateStillStatusAndViewFlag(response.get_still));
        if (albumView != null && Array.Find(books, book => book.id == bookId) is { } shown)
            albumView.UdpateStillDatas(shown.still);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        closeBtn.SetButtonListener(OnClick_Close, bOneShot: true);
        base.OnStart();
    }

    protected override Step _In()
    {
        yield return base._In();
        var meta = BookMetaChache?.GetBook(bookId);
        SetText(titleLbl, meta?.name);
        // A still_display_type of 2 gives Horizontal; a book without a catalogue entry falls back
        // to Vertical.
        var viewType = (ViewType?)meta?.still_display_type ?? ViewType.Vertical;
        albumView.Init(HomeDataChache?.GetBook(bookId)?.still ?? [], viewType, OnClick_Still);
    }

    private static Step OpenStillNonGet(InfoGetMetaData.Still still)
    {
        var modal = ModalManager.GetNotGetStillModal();
        modal.Init(still.get_text);
        return modal.Show();
    }

    private Step OpenStillNonGetBuy(InfoGetMetaData.Still still)
    {
        var modal = ModalManager.GetNotGetStillBuyModal(modalRoot);
        // The price shown is the sum over the cost entries: counts of 30 and 20 make 50.
        modal.Init(still.id, still.get_text, still.cost.Sum(entry => entry.count), OnFinishedBuyStill, modalRoot);
        return modal.Show();
    }
}
