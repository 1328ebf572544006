namespace Nightstand.Reader;

/// <summary>The app's entry point, the same for the window and for the driver.</summary>
public static partial class App
{
    private static LaunchOptions? options;

    public static LaunchOptions Options => options ?? throw new InvalidOperationException("The app has not been launched.");

    /// <summary>The start-up scene appears at the end of the first frame.</summary>
    public static void Launch(LaunchOptions launch)
    {
        Prepare(launch);
        Scenes.Load((int)SceneId.SceneRoot);
    }

    /// <summary>
    /// Makes, off the main loop while the window opens, what the splash needs first: its texts, which the built-in store keeps once
    /// made, and the ciphers of the saved records, whose first use sets up the system's crypto library.
    /// </summary>
    public static void WarmUp() => Background.Run(() =>
    {
        BuiltIn.Assets.Load<LocalizeData>("Common/ui");
        Crypt.MD5.Hash(nameof(WarmUp));
        Crypt.TripleDES.Decrypt(nameof(WarmUp), Crypt.TripleDES.Encrypt(nameof(WarmUp), "{}"));
    });

    /// <summary>Everything a screen can take for granted, with no scene loaded.</summary>
    public static void Prepare(LaunchOptions launch)
    {
        options = launch;
        DataFolder.Root = launch.DataFolder;
        AssetStore.Register(UI.TextureExtData.Load);
        AssetStore.Register(Adv.Scenery.Read);
        ButtonWidget.PlaySound = id => Sound.Manager.PlaySE(id);
        Label.OnCreated = UI.FontSelector.Adapt;
        Links.NotStarted = DeviceApp.TellNotStarted;
        Log.Unhandled += Ad.Event.Manager.CrashlyticsLogException;
        RegisterScenes();
    }

    /// <summary>Waits until the server is listening and points the app at it. Start-up runs this before its first call.</summary>
    public static Step ConnectServer()
    {
        var address = Background.RunAsync(() => Options.ApiAddress);
        yield return address;
        Network.ServerConfig.UseServer(address.Result!.AbsoluteUri);
    }
}
