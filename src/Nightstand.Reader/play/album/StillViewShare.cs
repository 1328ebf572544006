/*
 * Composes a still and a logo band, captures them to a file and hands that file to the platform's
 * sharing. Init sets the sizes and must run before the entrance, because _In does all the work: it
 * lays out the table, runs OnShare and then starts the exit, whatever the outcome. OnShare calls
 * Capture and judges success only by whether the file exists. The group stands two screen widths
 * to the side, where its own camera photographs it.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.UI;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home.Album;

/// <summary>Sets a still above the app's logo out of sight, photographs the two, shares the file and closes itself.</summary>
public sealed class StillViewShare : BookWindow
{
    private const string FileName = "screenshot.png";
    private const float CaptureTimeoutSeconds = 3;
    private const float BandHeight = 104;

    public static readonly Template<StillViewShare> Template = new("StillViewShare", self =>
    {
        self.stillTex = new Node("Picture").Add(new TextureExt { Fit = PictureFit.Cover });
        self.logoBackWidget = Kit.Box(Screen.Width, BandHeight).Tint(Theme.Ink).With(Kit.Row(12,
            Kit.Icon(Icons.Logo, 64),
            Kit.Column(0, Kit.Subheading("APP_NAME"), self.copyrightLbl = Kit.Caption()).AlignStart()));
        self.table = Kit.Group("Composition", self.stillTex, self.logoBackWidget).Add(new Table { Pivot = Pivot.Center });

        var camera = new Node("Camera");
        // Sees only the StillShare layer, so nothing on other layers gets into the picture. It
        // starts disabled and is left to CameraCapture.
        camera.Add(new Camera { CullingMask = RenderLayer.Mask(RenderLayer.Kind.StillShare), Enabled = false });
        self.cameraCapture = camera.Add<CameraCapture>();
        return Kit.Group("", self.table, camera).At(2 * Screen.Width, 0);
    });

    private Table table = null!;
    private TextureExt stillTex = null!;
    private Label copyrightLbl = null!;
    private Widget logoBackWidget = null!;
    private CameraCapture cameraCapture = null!;

    public override string ViewName => "アルバム/スチルシェア画面";

    /// <param name="rotated">Makes no difference: a shared picture is always upright.</param>
    public void Init(TextureExtData texture, string copyright, bool rotated, ViewType viewType)
    {
        copyrightLbl.Text = copyright;
        copyrightLbl.Node.IsActive = copyright != "";
        stillTex.Set(texture);

        // The still and what lies below it are fitted as one picture, then the lower part is taken
        // off again. With no spacing, a horizontal 1440 by 896 still and the 104 band make 1440 by
        // 1000. A 720 wide screen scales that to 720 by 500, which leaves 720 by 396 for the
        // still.
        var below = new Vector2(0, logoBackWidget.Height + MathF.Round(table.Spacing.Y));
        // Whatever is not Horizontal counts as vertical here, whereas StillFit treats whatever is
        // not Vertical as horizontal.
        var whole = StillFit.Within(Screen.Size, stillTex.Size + below, viewType == ViewType.Horizontal ? viewType : ViewType.Vertical);
        stillTex.Size = whole - below;
        logoBackWidget.Width = whole.X;
    }

    protected override Step _In()
    {
        yield return null;
        // Capture measures the table's bounds, so the rows must be in place for the sizes that
        // Init has set.
        table.Reposition();
        yield return OnShare();
        yield return null;
        StartStep(Out());
    }

    private Step OnShare()
    {
        var path = DataFolder.PathOf(FileName);
        // The file name is the same each time. A file left from an earlier share would end the
        // wait in Capture at once and be shared in place of the new one.
        SaveFiles.Delete(path);
        yield return Capture(path);
        if (!File.Exists(path))
        {
            yield return Common.Modal.Manager.OpenOneButton(GetUi("SHARED_FAILED_TITLE"), GetUi("SHARED_FAILED_TEXT"), GetUi("OK"));
            yield break;
        }
        Share.Image(path, Messages.GetServerMessage(ServerMessageType.Share), "image/png");
        yield return null;
        yield return new Network.Api.UserShare { IsDisplayModalIfFailed = true }.Send();
    }

    private Step Capture(string path)
    {
        // At the last moment, since a modal that opens or closes moves all below it to another layer.
        RenderLayer.ChangeLayer(Node, RenderLayer.Kind.StillShare);
        var size = Vector2.Round(WidgetBounds.Of(table.Node).Size);
        // The last argument is the composition's share of the screen height: 640 units on a 1280
        // high screen give 0.5.
        yield return cameraCapture.SaveCapture(path, (int)size.X, (int)size.Y, size.Y / Screen.Height);

        var patience = Wait.Seconds(CaptureTimeoutSeconds);
        // Running out of time raises no error here; OnShare looks for the file again and shows the
        // failure message.
        yield return Wait.Until(() => File.Exists(path) || patience.IsDone);
    }
}
