using Nightstand.Reader.Services;

namespace Nightstand.Reader;

/// <summary>Run-time permissions and the version of the operating system.</summary>
public static class AndroidPermission
{
    public const string WRITE_EXTERNAL_STORAGE = "WRITE_EXTERNAL_STORAGE";
    public const int VersionQ = 29;

    private static int _buildVersion;

    public static string Manifest_Permission(string permission) => $"android.permission.{permission}";

    public static bool IsGranted(string permission) => StandIns.Permissions.IsGranted(Manifest_Permission(permission));

    public static bool ShouldShowRequestPermissionRationale(string permission) =>
        StandIns.Permissions.ShouldExplain(Manifest_Permission(permission));

    /// <summary>The answer comes later, as a call of the named method on the named node.</summary>
    public static void RequestPermission(string permission, string goName, string funcName) =>
        StandIns.Permissions.Request(Manifest_Permission(permission), goName, funcName);

    public static int BuildVersion() => _buildVersion != 0 ? _buildVersion : _buildVersion = StandIns.Permissions.SystemVersion;
}
