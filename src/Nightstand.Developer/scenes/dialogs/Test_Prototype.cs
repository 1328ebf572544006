/*
 * Downloads the asset list behind a status label, then offers three buttons that lead to other
 * scenes. OnStartStep drives it: the buttons stay hidden during the download, and their listeners
 * are attached only after it. If the list cannot be had, the sequence ends with the failure text
 * and no buttons.
 */
using Nightstand.Reader.AssetBundles;

namespace Nightstand.Reader.Developer;

/// <summary>The prototype's entry: the asset list, then a way into the story scene and one into the size test.</summary>
public sealed class Test_Prototype : UIBase
{
    private const float ButtonWidth = 420;

    public static readonly Template<Test_Prototype> Template = TestScene.Of<Test_Prototype>("Test_Prototype", self => Kit.Column(24,
        self.labelCation = ToolLook.Text(ButtonWidth, size: 32),
        self.buttonAdv = ToolLook.Row("ButtonAdv", ButtonWidth, 96, ToolLook.Text(ButtonWidth - 40, "ADV")),
        self.buttonChk = ToolLook.Row("ButtonChk", ButtonWidth, 96, ToolLook.Text(ButtonWidth - 40, "CHK")),
        self.buttonVerify = ToolLook.Row("ButtonVerify", ButtonWidth, 96, ToolLook.Text(ButtonWidth - 40, "BG / キャラサイズ"))).Node);

    public ButtonWidget buttonAdv = null!;
    public ButtonWidget buttonChk = null!;
    public ButtonWidget buttonVerify = null!;
    public Label labelCation = null!;

    /// <summary>
    /// Waits for the fade to end before loading, so the scene does not change while the picture is
    /// still visible. Both the ADV and the CHK button run this.
    /// </summary>
    public Step Load()
    {
        Fade.Out(1);
        yield return Wait.While(() => Fade.IsExecute);
        SceneManager.LoadAsync(SceneId.SceneAdv);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Clock.FrameRate = 30;
        // The story is handed no script of its own and says so; it then comes back here.
        SceneAdv.Option.NextScene = SceneId.Test_Prototype;
    }

    protected override Step OnStartStep()
    {
        ShowButtons(false);
        SetText(labelCation, "アセットリストダウンロード中");
        Fade.In(0.5f);
        var download = AssetBundles.Manager.DownloadManifest();
        yield return download;
        // Only DownloadFailed leads to a second try. The asset address has to be switched to the
        // tools' server before DownloadManifest is called again, and any error from that second
        // try is final.
        if (download.Error == AssetBundleError.DownloadFailed)
        {
            Network.ServerConfig.SetAssetUrl(ToolsServer.Address);
            download = AssetBundles.Manager.DownloadManifest();
            yield return download;
            if (download.Error != AssetBundleError.None)
            {
                SetText(labelCation, "アセットリストダウンロード失敗");
                yield break;
            }
        }

        labelCation.Node.IsActive = false;
        ShowButtons(true);
        // One-shot, since Load spends time fading and a second tap on the button would otherwise
        // start it again.
        SetButtonListener(buttonAdv, () => StartStep(Load()), bOneShot: true);
        SetButtonListener(buttonChk, () => StartStep(Load()), bOneShot: true);
        SetButtonListener(buttonVerify, () => SceneManager.LoadAsync(SceneId.Test_BgChanger), bOneShot: true);
    }

    /// <summary>
    /// Switches the nodes of all three buttons together, so none can be tapped before its listener
    /// is set.
    /// </summary>
    private void ShowButtons(bool shown)
    {
        foreach (var button in (ButtonWidget[])[buttonAdv, buttonChk, buttonVerify])
            button.Node.IsActive = shown;
    }
}
