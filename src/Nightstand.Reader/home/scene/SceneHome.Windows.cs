/*
 * Opens and closes the windows of a series and of a book over the home's tabs. The open methods
 * share one path: take `_instance`, build the window with CreateWindow, hand it a callback for its
 * end, call Init, and start the step from In. The series and chapter windows are kept in fields
 * and used again, whereas the album, map, help and introduction are built anew and torn down by
 * the callback from Closing. HomeData decides whether a chapter can open, and a book or chapter it
 * lacks opens nothing.
 */
using Nightstand.Reader.Home.Album;
using Nightstand.Reader.Home.CharaIntro;
using Nightstand.Reader.Home.Map;
using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Home_Anime.CharacterSelect;

namespace Nightstand.Reader.Home;

// The screens of a series and of a book, which open over whichever tab is showing.
partial class SceneHome
{
    /// <summary>
    /// Kept between calls, as is chapterStartMain, so that a later open uses the same window. Null
    /// here is what makes the next open build and Init a new one.
    /// </summary>
    private CharacterSelectMain? charaSelectMain;
    private ChapterStartMain? chapterStartMain;

    public AlbumMain? albumMain { get; private set; }

    public MapMain? mapMain { get; private set; }

    public MapHelp? mapHelp { get; private set; }

    public CharaIntroMain? charaIntroductMain { get; private set; }

    /// <summary>The series screen of a comic.</summary>
    public MainBase? chapterSelectMain { get; private set; }

    /// <param name="bookId">The book to select, or -1.</param>
    /// <param name="openChapter">Goes straight on to the book's first chapter.</param>
    public static void OpenCharacterSelectMain(int seriesId, int bookId, Action? onExitEvent, bool openChapter, int recommendId)
    {
        if (_instance is not { } home)
            return;
        // Read before the next line fills the field, since afterwards it could no longer tell a
        // new window from a kept one.
        var isNew = home.charaSelectMain == null;
        var screen = home.charaSelectMain = home.charaSelectMain.OrNull() ?? home.CreateWindow(CharacterSelectMain.Template);
        screen.OnExitFinishedEvent = onExitEvent;
        // Init runs for a new window only, so a kept one stays on its series whatever `seriesId`
        // says. To change series, go through CloseAndOpenCharacterSelectMain.
        if (isNew)
            screen.Init(seriesId, bookId);
        // A new window opened with -1 skips this block, and `openChapter` with it. A kept window
        // passes even -1 on to SelectBook.
        if (!isNew || bookId > 0)
        {
            screen.SelectBook(bookId);
            // The chapter window gets null as its callback, because `onExitEvent` already belongs
            // to the series window.
            if (openChapter)
                OpenFirstChapterStartMain(seriesId, bookId, null, recommendId);
        }
        if (isNew)
            home.StartStep(screen.In());
        HomeHeaderAnime.SetCloseButton(true);
    }

    public static void CloseCharacterSelectMain() => _instance?.Dismiss(_instance.charaSelectMain);

    public static Step CloseCharacterSelectMainStep() => PlayOut(_instance?.charaSelectMain);

    /// <summary>
    /// Returns at once; the exchange goes on as a step of the home.
    /// </summary>
    public static void CloseAndOpenCharacterSelectMain(int seriesId, int bookId) =>
        _instance?.StartStep(_instance._CloseAndOpenCharacterSelectMain(seriesId, bookId));

    public static void OpenFirstChapterStartMain(int seriesId, int bookId, Action? onExitEvent, int recommendId)
    {
        // The list pattern fails on a null and on an empty chapter list alike. Nothing opens then,
        // and `onExitEvent` is not called.
        if (HomeData?.GetBook(bookId)?.chapter is [var first, ..])
            OpenChapterStartMain(seriesId, bookId, first.id, onExitEvent, recommendId);
    }

    /// <summary>Opens the chapters of a book at the one that the reader has reached.</summary>
    public static void OpenChapterStartMain(int seriesId, int bookId, Action? onExitEvent)
    {
        if (HomeData?.GetBook(bookId)?.GetCurrentChapter() is { } current)
            OpenChapterStartMain(seriesId, bookId, current.id, onExitEvent, recommendId: 0);
    }

    public static void OpenChapterStartMain(int seriesId, int bookId, int chapterId, Action? onExitEvent, int recommendId)
    {
        // The chapter must belong to the book, and this is checked before a window is built or the
        // header changed.
        if (_instance is not { } home || HomeData?.GetBook(bookId)?.GetChapter(chapterId) is null)
            return;
        var screen = home.chapterStartMain = home.chapterStartMain.OrNull() ?? home.CreateWindow(ChapterStartMain.Template);
        screen.OnExitFinishedEvent = onExitEvent;
        // Unlike the series window, a kept chapter window goes through Init and In again, which is
        // how it moves to another chapter. The four arguments are ints, so a swapped pair would
        // still compile.
        screen.Init(bookId, chapterId, seriesId, recommendId);
        home.StartStep(screen.In());
        HomeHeaderAnime.SetCloseButton(true);
    }

    /// <param name="onClickOtherButtonEvent">Not used.</param>
    public static void OpenChapterSelectMain(int seriesId, Action? onExitEvent, Action? onClickOtherButtonEvent)
    {
        if (_instance is not { } home)
            return;
        // While a window is held, the call only sets the close button: the new `seriesId` and
        // `onExitEvent` are not used.
        if (home.chapterSelectMain == null)
        {
            var screen = home.CreateWindow(Comic.ChapterSelect.ChapterSelectMain.Template);
            home.chapterSelectMain = screen;
            screen.Init(seriesId);
            screen.OnExitFinishedEvent = onExitEvent;
            home.StartStep(screen.In());
        }
        HomeHeaderAnime.SetCloseButton(true);
    }

    public static void OpenAlbumMain(int bookId, Action? onFinishedEvent)
    {
        if (_instance is not { } home)
            return;
        var album = home.albumMain = home.CreateWindow(AlbumMain.Template);
        // Set before In starts. By the time the caller's `onFinishedEvent` runs, albumMain is null
        // again; the map, help and introduction below follow the same order.
        album.onFinishedOut = Closing(album, () => home.albumMain = null, onFinishedEvent);
        album.Init(bookId);
        home.StartStep(album.In());
    }

    public static void OpenMapMain(int bookId, int chapterId, Action? onFinishedEvent, bool tweenCover)
    {
        if (_instance is not { } home)
            return;
        var map = home.mapMain = home.CreateWindow(MapMain.Template);
        map.onFinishedOut = Closing(map, () => home.mapMain = null, onFinishedEvent);
        map.Init(bookId, chapterId, tweenCover);
        home.StartStep(map.In());
    }

    public static void OpenMapHelp(string path, Action? onFinishedEvent)
    {
        if (_instance is not { } home)
            return;
        var help = home.mapHelp = home.CreateWindow(MapHelp.Template);
        help.onFinishedOut = Closing(help, () => home.mapHelp = null, onFinishedEvent);
        help.Init(path);
        home.StartStep(help.In());
    }

    public static void OpenCharactorIntroduct(int bookId, Action? onFinishedEvent, bool tweenCover)
    {
        if (_instance is not { } home)
            return;
        var introduction = home.charaIntroductMain = home.CreateWindow(CharaIntroMain.Template);
        introduction.onFinishedOut = Closing(introduction, () => home.charaIntroductMain = null, onFinishedEvent);
        introduction.Init(bookId, tweenCover);
        home.StartStep(introduction.In());
    }

    private Step _CloseAndOpenCharacterSelectMain(int seriesId, int bookId)
    {
        if (charaSelectMain != null)
        {
            // Replaces the earlier opener's callback, which therefore does not run for this exit.
            // It must be set before Dismiss, because the wait below ends only once it has cleared
            // the field.
            charaSelectMain.OnExitFinishedEvent = () => charaSelectMain = null;
            Dismiss(charaSelectMain);
            // Without this wait OpenCharacterSelectMain would find the old window, take it for a
            // kept one and skip Init, leaving the old series on show.
            yield return Wait.While(() => charaSelectMain != null || CharacterSelectMain.Instance != null);
        }
        OpenCharacterSelectMain(seriesId, bookId, null, openChapter: false, recommendId: 0);
    }

    private T CreateWindow<T>(ITemplate<T> template) where T : Component =>
        Instantiate(template, homeMainAnime.characterSelectViewAttachTrans);

    /// <summary>
    /// Takes `forget` as a delegate because a property can't be passed by reference. It runs before
    /// `onFinishedEvent`: if that callback opened the same kind of window again, a later `forget`
    /// would wipe out the new reference.
    /// </summary>
    private static Action Closing(MainBase window, Action forget, Action? onFinishedEvent) => () =>
    {
        window.Node.Destroy();
        forget();
        onFinishedEvent?.Invoke();
    };
}
