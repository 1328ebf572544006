/*
 * Hands the reader over from the home to the story scene, and keeps the login popups until they
 * are shown. ToAdvScene passes everything through the static SceneAdv.Option, as LoadAsync takes
 * only a scene id.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home;

partial class SceneHome
{
    public static LoginPopupCache loginPopupCacheParam { get; } = new();

    public static void ToAdvScene(
        int book_id, int chapter_id, int chapter_version, string chapterCode,
        BookResumeChapter.ResponseData? resume, BookStartChapter.ResponseData? start)
    {
        var option = SceneAdv.Option;
        (option.bookId, option.chapterId, option.ChapterVersion, option.chapterCode) = (book_id, chapter_id, chapter_version, chapterCode);
        // The book that the home data lists for the chapter, which can differ from book_id;
        // without a match, book_id itself is used.
        option.originalBookId = InGamePollingManager.HomeDataChache?.GetBookByChapterId(chapter_id)?.id ?? book_id;
        (option.NextScene, option.ResumeChapterResponse, option.StartChapterResponse) = (SceneId.SceneHome, resume, start);
        // Comes last, so that the new scene finds its options complete.
        SceneManager.LoadAsync(SceneId.SceneAdv);
    }

    public static void CloseAndOpenCharacterSelectMain(int seriesId, int bookId) => throw new NotImplementedException();

    public static void OpenFirstChapterStartMain(int seriesId, int bookId, Action? onExit, int recommendId) => throw new NotImplementedException();

    public static void OpenShop(ShopType type) => throw new NotImplementedException();

    public static void CloseCharacterSelectMain() => throw new NotImplementedException();

    public static void OpenSetting() => throw new NotImplementedException();

    public sealed class LoginPopupCache
    {
        /// <summary>
        /// Null before Init and after Clear; ProcessPopups treats null and an empty array alike.
        /// </summary>
        public InfoGetNoticeQuest.Popup[]? Popups { get; private set; }

        public void Init(InfoGetNoticeQuest.Popup[] popups) => Popups = popups;

        public void Clear() => Popups = null;
    }
}
