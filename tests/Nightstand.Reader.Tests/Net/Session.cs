using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Tests.Net;

/// <summary>The start-up's calls without its screens, for tests of what lies beneath them.</summary>
internal static class Session
{
    public static InfoGetHomeData.ResponseData HomeData => InGamePollingManager.HomeDataChache!;

    public static InfoGetMetaData.ResponseData Catalogue => InGamePollingManager.BookMetaChache!;

    public static InfoGetHomeData.Chapter FirstChapterOf(int book) => HomeData.GetBook(book)!.chapter[0];

    public static TestApp Connect(this TestApp app)
    {
        LocalizeManager.LoadFromResources();
        ServerConfig.Apply(app.Call(new SystemGetUrl()).response_data);
        return app;
    }

    public static TestApp LogIn(this TestApp app, string deviceId = "device")
    {
        var user = app.Connect().Call(new UserConnectPf { post_data = { android_id = deviceId } }).response_data.pf_user;
        Assert.True(app.Call(new UserLogin { post_data = { auth_code = user.auth_code, term_id = user.term_id } }).Succeeded);
        app.Call(new SystemGetServerStatus());
        return app;
    }

    public static TestApp LoadLibrary(this TestApp app)
    {
        app.WaitFor(AssetBundles.Manager.DownloadManifest());
        app.Play(InGamePollingManager.RequestInfoGetHomeDataAndLoadLocal(dispErrorModal: false));
        app.Play(InGamePollingManager.RequestInfoGetMetaDataAndLoadLocal());
        return app;
    }

    /// <summary>Sends a call and runs until it has finished, well or badly.</summary>
    public static T Call<T>(this TestApp app, T call) where T : Base
    {
        app.WaitFor(call.Send());
        return call;
    }

    public static int CallsTo(this TestApp app, string path) => app.Server.Calls.Count(call => call == path);

    /// <summary>Makes a chapter cost keys, with no free period to spare them.</summary>
    public static void PriceInKeys(InfoGetHomeData.Chapter chapter, int keys)
    {
        Catalogue.GetChapter(chapter.id)!.cost = [new() { item_id = ItemId.Key, count = keys }];
        chapter.free_close = chapter.pass_free_close = "";
    }

    public static int DownloadsOf(this TestApp app, string pathEnd) => app.Server.Downloads.Count(path => path.EndsWith(pathEnd));
}
