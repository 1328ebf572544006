/*
 * Chooses where a logged-in reader goes. A reader with no genre chosen passes through
 * WelcomeNewcomer, which tries a deep link, then the story the server suggests, then the genre
 * dialog; everyone else goes straight to GoHome. The stories start through ExecuteFirstAdv, which
 * needs the home data and catalogue that InGamePollingManager caches, so each road loads those
 * first. The progress bar is shared by all roads, which is why several of them work with what is
 * left of it.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Root.Modal;
using Analytics = Nightstand.Reader.Ad.Event.Manager;

namespace Nightstand.Reader;

// A road that starts a story never returns; one that does not falls through to the next, and at last to the home.
partial class SceneRoot
{
    /// <summary>
    /// A third of 20, about 6.67: one part for the genre request and two for the calls in
    /// LoadBookData.
    /// </summary>
    private const float ProgressPerCall = 20 / 3f;
    private const float GenreFadeSeconds = 1;

    private Step AfterLogin()
    {
        // Without a login reply the pattern does not match, and the reader goes home.
        if (Network.Api.UserLogin.LastResponse is { player.is_genre_selected: 0 })
            yield return WelcomeNewcomer();
        yield return GoHome();
    }

    private Step WelcomeNewcomer()
    {
        var call = new BookGetFirstGenre { IsDisplayModalIfFailed = true };
        yield return call.Send();
        RaiseProgress(ProgressPerCall);

        // Comes before the check of the genre reply, so a linked book can open even if that
        // request failed.
        yield return FollowDeepLink();
        if (!call.Succeeded)
            yield break;

        var genre = call.response_data.first_genre;
        // Either flag is enough, but both ids must be set: induction_flag 1 with book 12 and
        // chapter 0 starts nothing and goes on to the genre check.
        if ((UserConfigs.IsExistUser || genre.induction_flag == 1) && genre is { book_id: not 0, chapter_id: not 0 })
        {
            yield return LoadBookData(ProgressPerCall);
            yield return ExecuteFirstAdv(genre.book_id, genre.chapter_id);
        }
        if (genre is { skip_flag: 0, list.Length: > 0 })
            yield return OfferGenres(call.response_data);
    }

    private Step FollowDeepLink()
    {
        var bookId = Analytics.BookId;
        // Cleared as soon as it is read, so a later pass through start-up does not open the same
        // link again.
        Analytics.BookId = 0;
        if (bookId < 1)
            yield break;

        yield return InGamePollingManager.RequestInfoGetHomeDataAndLoadLocal(dispErrorModal: true);
        // Taken once and used twice: with 30 left, each call adds 10 and the last 10 remain for
        // the story screen to complete.
        var share = ProgressLeft / 3;
        RaiseProgress(share);
        if (InGamePollingManager.HomeDataChache?.GetBook(bookId)?.chapter.MinBy(chapter => chapter.order) is not { } first)
            yield break;

        yield return InGamePollingManager.RequestInfoGetMetaDataAndLoadLocal();
        RaiseProgress(share);
        yield return ExecuteFirstAdv(bookId, first.id);
    }

    private Step OfferGenres(BookGetFirstGenre.ResponseData reply)
    {
        // Loads behind the dialog so the player need not wait afterwards. It adds no progress,
        // because the dialog divides the rest of the bar among its own pictures.
        var bookData = StartStep(LoadBookData(progressEach: 0));
        StopLoadingImage();

        BookGetFirstGenre.FirstGenreList? chosen = null;
        var dialog = Instantiate(SelectGenre.Template, Node);
        dialog.Init(reply);
        dialog.OnSelectGenre = choice => chosen = choice;
        // The second half also accepts a finished load, so a catalogue that never came does not
        // hold the player here.
        yield return Wait.Until(() => dialog.IsFinished && (InGamePollingManager.BookMetaChache is not null || bookData.IsDone));

        Fade.Out(GenreFadeSeconds);
        yield return Wait.While(() => Fade.IsExecute);
        dialog.Node.Destroy();
        // The wait above may have ended on a catalogue already cached, so the load itself is
        // waited for before its data is used.
        yield return bookData;
        GeneralImage.Manager.ClearCacheByTag(SelectGenre.PictureTag);

        if (chosen is not null)
            yield return ExecuteFirstAdv(chosen.book_id, chosen.chapter_id);
        // Reached when the player chose the home or the story was refused. The splash picture is
        // set before the fade is lifted.
        yield return SetLoadingImage();
        Fade.In(0);
    }

    private static Step GoHome()
    {
        const int Shares = 5;
        if (!UserConfigs.IsGenreSelected)
        {
            yield return SetConfigGenereSelected();
            RaiseProgress(ProgressLeft / Shares);
        }

        yield return InGamePollingManager.RequestInfoGetHomeDataAndLoadLocal(dispErrorModal: true);
        // Measured after the optional first call: with 50 left, that call takes 10, then each of
        // these takes 8, leaving 24. Without it, each takes 10.
        var share = ProgressLeft / Shares;
        RaiseProgress(share);
        yield return InGamePollingManager.RequestInfoGetMetaDataAndLoadLocal();
        RaiseProgress(share);

        SetupHomeLoginParam(isPushSale: false);
        SceneManager.LoadAsync(SceneId.SceneHome);
    }

    private static Step LoadBookData(float progressEach)
    {
        yield return InGamePollingManager.RequestInfoGetHomeDataAndLoadLocal(dispErrorModal: true);
        RaiseProgress(progressEach);
        yield return InGamePollingManager.RequestInfoGetMetaDataAndLoadLocal();
        RaiseProgress(progressEach);
    }

    private static IWaitable SetConfigGenereSelected() =>
        new UserSetConfig { IsDisplayModalIfFailed = true, post_data = { user_config = [Config(ConfigTypeId.FirstGenreSelectFlag, 1)] } }
            .Send();

    private static void SetupHomeLoginParam(bool isPushSale)
    {
        (Home.SceneHome.Option.loginedParam ??= new()).isPushSale = isPushSale;
        Home_Anime.HomeFooterAnime.NowMode = default;
    }
}
