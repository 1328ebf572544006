namespace Nightstand.Reader.Network;

/// <summary>What the player is told when the network or the server lets them down. Yield one to wait until it has closed.</summary>
public static class NetworkDialog
{
    public static IWaitable DownloadFailed(AssetBundles.AssetBundleError error) =>
        Show("NETWORK_00001", error == AssetBundles.AssetBundleError.FileSaveFailed ? "NETWORK_00002" : "NETWORK_00003", "NETWORK_00004");

    /// <summary>
    /// A download that a chapter needs keeps failing: the reader may try again or leave for the book, or for a comic's chapter list (My
    /// list, if it was opened from there), and cannot try again for a file that the server lacks.
    /// </summary>
    public static IWaitable DownloadFailed(AssetBundles.AssetBundleError error, Action onLeave, bool forComic = false)
    {
        var kind = forComic ? "_COMIC" : "";
        var leaveKey = forComic && Home.SceneHome.IsOnMyList ? "NETWORK_00008_MY_LIST" : "NETWORK_00008" + kind;
        var (title, leave) = (LocalizeManager.GetUi("NETWORK_00001"), LocalizeManager.GetUi(leaveKey));
        if (error == AssetBundles.AssetBundleError.NotFound)
        {
            var missing = LocalizeManager.GetUi("NETWORK_00009" + kind);
            return Common.Modal.Manager.Open(title, missing).SetOneButton(leave, onLeave, isWayBack: true);
        }
        var text = LocalizeManager.GetUi(error == AssetBundles.AssetBundleError.FileSaveFailed ? "NETWORK_00002" : "NETWORK_00003");
        return Common.Modal.Manager.OpenYesNoText(title, text, LocalizeManager.GetUi("NETWORK_00004"), null, leave, onLeave);
    }

    public static IWaitable Reboot() => Show("NETWORK_00005", "NETWORK_00006", "NETWORK_00007");

    public static IWaitable AppUpdate() => Show("NETWORK_00011", "NETWORK_00012", "NETWORK_00013");

    public static IWaitable TimedOut() => Show("NETWORK_00014", "NETWORK_00015", "NETWORK_00016");

    public static IWaitable Failed() => Show("NETWORK_00017", "NETWORK_00018", "NETWORK_00019");

    public static IWaitable Offline() => Show("NETWORK_00020", "NETWORK_00021", "NETWORK_00022");

    public static IWaitable Retry() => Show("NETWORK_00023", "NETWORK_00024", "NETWORK_00025");

    public static IWaitable Maintenance() => Common.Modal.Manager.OpenMaintenance(
        LocalizeManager.GetUi("MODAL_MAINTENANCES_TITLE"), LocalizeManager.GetUi("MODAL_MAINTENANCES_MSG"));

    private static IWaitable Show(string title, string text, string button) =>
        Common.Modal.Manager.OpenOneButton(LocalizeManager.GetUi(title), LocalizeManager.GetUi(text), LocalizeManager.GetUi(button), null);
}
