namespace Nightstand.Reader.Network;

/// <summary>What the player is told when the network or the server lets them down. Each step ends when its dialog has closed.</summary>
public static class NetworkDialog
{
    public static Step DownloadFailed(AssetBundles.AssetBundleError error) =>
        Show("NETWORK_00001", error == AssetBundles.AssetBundleError.FileSaveFailed ? "NETWORK_00002" : "NETWORK_00003", "NETWORK_00004");

    public static Step Reboot() => Show("NETWORK_00005", "NETWORK_00006", "NETWORK_00007");

    public static Step AppUpdate() => Show("NETWORK_00011", "NETWORK_00012", "NETWORK_00013");

    public static Step TimedOut() => Show("NETWORK_00014", "NETWORK_00015", "NETWORK_00016");

    public static Step Failed() => Show("NETWORK_00017", "NETWORK_00018", "NETWORK_00019");

    public static Step Offline() => Show("NETWORK_00020", "NETWORK_00021", "NETWORK_00022");

    public static Step Retry() => Show("NETWORK_00023", "NETWORK_00024", "NETWORK_00025");

    public static Step Maintenance() => WhileOpen(Common.Modal.Manager.OpenMaintenance(
        LocalizeManager.GetUi("MODAL_MAINTENANCES_TITLE"), LocalizeManager.GetUi("MODAL_MAINTENANCES_MSG")));

    private static Step Show(string title, string text, string button) => WhileOpen(
        Common.Modal.Manager.OpenOneButton(LocalizeManager.GetUi(title), LocalizeManager.GetUi(text), LocalizeManager.GetUi(button), null));

    private static Step WhileOpen(Common.Modal.Object dialog)
    {
        // A change of scene can take the dialog with it.
        while (dialog != null && dialog.IsOpen)
            yield return null;
    }
}
