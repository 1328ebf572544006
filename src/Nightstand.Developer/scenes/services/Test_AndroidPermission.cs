/*
 * Draws one page whose buttons query or request a single Android permission. The labels show
 * stored fields, so an answer appears only after its own button was pressed, and the end of a
 * request leaves bGranted as it was. RequestPermission gets this node's name and a method name,
 * and the answer returns through that method.
 */
namespace Nightstand.Reader.Developer;

/// <summary>Asks about the external-storage write permission, and asks for it.</summary>
public sealed class Test_AndroidPermission : BehaviourBase
{
    private const string Permission = "WRITE_EXTERNAL_STORAGE";

    public static readonly Template<Test_AndroidPermission> Template = TestScene.Of<Test_AndroidPermission>("Test_AndroidPermission");

    public bool bGranted;
    public bool bShouldShowRequest;
    public bool bRequesting;

    /// <summary>The answer to a request, as a message to this scene's object.</summary>
    public void OnResultRequest(string flag) => bRequesting = false;

    protected override void OnStart() => ToolPage.On(this, gui =>
    {
        ToolPage.LeaveCorner(gui);
        gui.Label("Build.VERSION=" + AndroidPermission.BuildVersion());
        gui.Label(Permission);
        gui.Label("ShouldShowRequestPermissionRationale=" + bShouldShowRequest);
        gui.Label("IsGranted=" + bGranted);
        if (gui.Button("execute ShouldShowRequestPermissionRationale", 200, 200))
            bShouldShowRequest = AndroidPermission.ShouldShowRequestPermissionRationale(Permission);
        if (gui.Button("execute IsGranted", 200, 200))
            bGranted = AndroidPermission.IsGranted(Permission);
        if (!bRequesting && gui.Button("Request " + Permission, 200, 200))
        {
            // Raised before the call, so that an answer arriving during it is not overwritten.
            // OnResultRequest lowers it whatever the flag says.
            bRequesting = true;
            AndroidPermission.RequestPermission(Permission, Node.Name, nameof(OnResultRequest));
        }
    });
}
