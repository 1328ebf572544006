/*
 * Fills the counters from the home cache and the map from the catalogue. Init has to run before
 * the entrance, since it stores the chapter id that _In reads and the path that the help button
 * passes on.
 */
using static Nightstand.Reader.Network.InGamePollingManager;

namespace Nightstand.Reader.Home.Map;

/// <summary>Shows a chapter's map, and how many of the book's stills, flags and endings the reader has found.</summary>
public sealed partial class MapMain : BookWindow
{
    private ButtonWidget closeBtn = null!;
    private MapView mapView = null!;
    private MapProgressItem flagProgress = null!;
    private MapProgressItem stillProgress = null!;
    private MapProgressItem endProgress = null!;
    private ButtonWidget helpBtn = null!;
    private Node progressSet = null!;
    private int chapterId;
    private string helpPath = "";

    public static MapMain? Instance { get => field.OrNull(); private set; }

    public override string ViewName => "マップ";

    public void Init(int bookId, int chapterId, bool tweenCover)
    {
        (this.chapterId, bTweenCover) = (chapterId, tweenCover);
        // Set before the book is looked up, so help keeps its picture even when the home cache
        // lacks the book.
        helpPath = BookMetaChache?.GetSeriesByBookId(bookId)?.help_image ?? "";
        if (HomeDataChache?.GetBook(bookId) is not { } book)
            return;
        progressSet.IsActive = book.IsDisplayFlagEnd;
        stillProgress.Init(book.still.Count(still => still.IsGet), book.still.Length);
        flagProgress.Init(book.GetFlagNum(), book.GetFlagTotal());
        endProgress.Init(book.GetEndNum(), book.GetEndTotal());
    }

    public void OnClick_Help() => SceneHome.OpenMapHelp(helpPath, ArmHelp);

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        SetButtonListener(closeBtn, OnClick_Close, bOneShot: true);
        base.OnStart();
    }

    protected override Step _In()
    {
        yield return base._In();
        // The map starts loading only after the entrance has finished, so its change of size
        // cannot fall into the movement.
        mapView.Init(BookMetaChache?.GetChapter(chapterId)?.map_image);
        ArmHelp();
    }

    /// <summary>
    /// One press uses the listener up, so OpenMapHelp is given this method to arm the button again.
    /// </summary>
    private void ArmHelp() => SetButtonListener(helpBtn, OnClick_Help, bOneShot: true);
}
