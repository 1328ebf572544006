using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Tests.Net;

/// <summary>What tests of the start-up's calls read and set; the calls themselves are <see cref="SessionSteps"/>.</summary>
internal static class Session
{
    public static InfoGetHomeData.ResponseData HomeData => InGamePollingManager.HomeDataChache!;

    public static InfoGetMetaData.ResponseData Catalogue => InGamePollingManager.BookMetaChache!;

    public static InfoGetHomeData.Chapter FirstChapterOf(int book) => HomeData.GetBook(book)!.chapter[0];

    public static int CallsTo(this TestApp app, string path) => app.Server.Calls.Count(call => call == path);

    /// <summary>Makes a chapter cost keys, with no free period to spare them.</summary>
    public static void PriceInKeys(InfoGetHomeData.Chapter chapter, int keys)
    {
        Catalogue.GetChapter(chapter.id)!.cost = [new() { item_id = ItemId.Key, count = keys }];
        chapter.free_close = chapter.pass_free_close = "";
    }

    public static int DownloadsOf(this TestApp app, string pathEnd) => app.Server.Downloads.Count(path => path.EndsWith(pathEnd));
}
