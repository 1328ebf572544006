using Nightstand.Reader;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Drive;

/// <summary>The start-up's calls without its screens, for previews and for tests of what lies beneath them.</summary>
public static class SessionSteps
{
    public static T Connect<T>(this T app) where T : Driver
    {
        LocalizeManager.LoadFromResources();
        ServerConfig.Apply(app.Call(new SystemGetUrl()).response_data);
        return app;
    }

    public static T LogIn<T>(this T app, string deviceId = "device") where T : Driver
    {
        var user = app.Connect().Call(new UserConnectPf { post_data = { android_id = deviceId } }).response_data.pf_user;
        if (!app.Call(new UserLogin { post_data = { auth_code = user.auth_code, term_id = user.term_id } }).Succeeded)
            throw new DriveException("The login was refused.");
        app.Call(new SystemGetServerStatus());
        return app;
    }

    public static T LoadLibrary<T>(this T app) where T : Driver
    {
        app.WaitFor(Reader.AssetBundles.Manager.DownloadManifest());
        app.Play(InGamePollingManager.RequestInfoGetHomeDataAndLoadLocal(dispErrorModal: false));
        app.Play(InGamePollingManager.RequestInfoGetMetaDataAndLoadLocal());
        return app;
    }

    /// <summary>Sends a call and runs until it has finished, well or badly.</summary>
    public static TCall Call<TCall>(this Driver app, TCall call) where TCall : Base
    {
        app.WaitFor(call.Send());
        return call;
    }
}
