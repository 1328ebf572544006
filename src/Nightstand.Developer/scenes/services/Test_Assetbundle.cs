using Nightstand.Reader.AssetBundles;

namespace Nightstand.Reader.Developer;

/// <summary>
/// Empties the bundle cache and fetches and loads a few bundles from the development content server. Nothing is shown: the results
/// lie in the cache folder and the log. The asset address stays on that server for the rest of the run.
/// </summary>
public sealed class Test_Assetbundle : BehaviourBase
{
    public static readonly Template<Test_Assetbundle> Template = TestScene.Of<Test_Assetbundle>("Test_Assetbundle");

    protected override Step OnStartStep()
    {
        if (Directory.Exists(AssetBundles.Manager.AssetSavePath))
        {
            foreach (var folder in Directory.GetDirectories(AssetBundles.Manager.AssetSavePath))
                SaveFiles.Try(() => Directory.Delete(folder, recursive: true));
        }
        Network.ServerConfig.SetAssetUrl(ToolsServer.Address);
        yield return AssetBundles.Manager.DownloadManifest();

        var bg1 = Utility.GetBgAssetBundleName(1);
        yield return AssetBundles.Manager.DownloadAsset(bg1);
        yield return AssetBundles.Manager.DownloadAsset(bg1);

        AssetBundles.Manager.UnloadAsset(bg1);
        yield return AssetBundles.Manager.LoadAsset(Utility.GetBgAssetBundleName(2), "0002");
        yield return AssetBundles.Manager.LoadAsset(bg1, "0001");
        yield return AssetBundles.Manager.LoadAsset(Utility.GetCharaAssetBundleName(1), "base0000");
    }
}
