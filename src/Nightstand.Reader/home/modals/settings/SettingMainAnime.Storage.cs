/*
 * Clears the app's downloads from the settings' storage row. A yes in the dialog starts
 * DeleteCache, which runs the given deletion behind the loading screen, waits for the notice to be
 * answered, and only then loads the reboot scene. The deletion comes in as a function, so
 * DeleteCache can do the same for another kind of clearing.
 */
using Nightstand.Reader.Home.SaveData.Api;
using Nightstand.Reader.Network;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home_Anime.Setting;

partial class SettingMainAnime
{
    private const string TextBundles = "localize/*";

    public void OnClick_Storage() => Dialogs.OpenYesNoText(GetUi("MODAL_TITLE_0416"), GetUi("MODAL_MSG_0416"),
        GetUi("YES"), () => StartStep(DeleteCache(DeleteDownloads)), GetUi("NO"), Hold(strageBtn));

    /// <summary>Deletes behind the loading screen, says so, and starts the app again.</summary>
    internal static Step DeleteCache(Func<Step> deletion)
    {
        yield return Loading.During(deletion());
        yield return Dialogs.OpenOneButton(GetUi("MODAL_TITLE_0417"), GetUi("MODAL_MSG_0417"), GetUi("OK"));
        // Last, since the scene change would otherwise cut off the notice.
        SceneManager.Load(SceneId.SceneReboot);
    }

    private static Step DeleteDownloads()
    {
        yield return AssetBundles.Manager.DeleteCache(TextBundles);
        yield return GeneralImage.Manager.DeleteCache([.. CataloguePictures(), .. HomePictures()]);
        yield return ComicDownload.DeleteChache();
        InfoGetMetaSaveData.Delete();
        InfoGetHomeSaveData.Delete();
    }

    // These two lists are what the next start would have to fetch again at once.
    private static string[] CataloguePictures() => InGamePollingManager.BookMetaChache?.book_meta is not { } meta ? [] :
    [
        .. meta.book.Select(book => book.thumbnail),
        .. meta.trophy.SelectMany(trophy => new[] { trophy.off_image, trophy.on_image }),
        .. meta.series.SelectMany(series => series.thumbnail.SelectMany(tile => new[] { series.top_image, tile.image, tile.wide_image })),
    ];

    /// <summary>
    /// With no home data held in memory the list is empty, not null, so it can be spread into the
    /// call above. Repeats stay in: two banners and one series with one publisher and three books
    /// give 2 + 1 + 3 = 6 entries.
    /// </summary>
    private static string[] HomePictures() => InGamePollingManager.HomeDataChache?.book_list is not { } home ? [] :
    [
        .. home.banner_area.Select(banner => banner.image),
        .. home.series.SelectMany(series => series.publisher).Select(publisher => publisher.image),
        .. home.series.SelectMany(series => series.book).Select(book => book.thumbnail),
    ];
}
