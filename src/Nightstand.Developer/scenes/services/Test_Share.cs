/*
 * A press starts a step that captures the screen, writes the PNG on a worker, waits for the file
 * and opens the system's sharing. Until then bShareNow hides the button.
 */
namespace Nightstand.Reader.Developer;

/// <summary>Captures the screen and hands the picture to the system's sharing.</summary>
public sealed class Test_Share : BehaviourBase
{
    private const string FileName = "sc.png";

    public static readonly Template<Test_Share> Template = TestScene.Of<Test_Share>("Test_Share");

    public bool bShareNow;

    protected override void OnStart() => ToolPage.On(this, gui =>
    {
        ToolPage.LeaveCorner(gui);
        if (!bShareNow && gui.Button("Share", 100, 100))
            StartStep(ShareScreen());
    });

    private Step ShareScreen()
    {
        bShareNow = true;
        var path = DataFolder.PathOf(FileName);
        // The wait below ends as soon as the file exists, so an earlier picture must go first.
        SaveFiles.Delete(path);
        var capture = Renderer.CaptureScreen(Screen.Width, Screen.Height);
        Background.Run(() => Formats.AtomicFile.Write(path, capture.EncodePng()));
        yield return Wait.Until(() => File.Exists(path));
        Share.Image(path, "", "image/png");
        bShareNow = false;
    }
}
