namespace Nightstand.Reader.AssetBundles;

/// <summary>The names under which the content server keeps each kind of bundle.</summary>
public static class Utility
{
    /// <summary>With <paramref name="builtIn"/>, the folder of a character that ships with the app.</summary>
    public static string GetCharaAssetBundleName(int id, bool builtIn = false) => builtIn ? $"character/{id}" : $"character/chara{id}";

    public static string GetBgAssetBundleName(int id) => $"bg/bg{id}";

    public static string GetSoundAssetBundleName(int id) => $"sound/sound{id}";

    public static string GetSkinAssetBundleName(int id) => $"skin/skin{id}";

    public static string GetLocalizeAssetBundleName(string table) => $"localize/localize{table}";

    public static string GetScriptAssetBundleName(string name) => $"script/script{name}";

    public static string GetStillAssetBundleName(string name) => $"still/still{name}";

    public static string GetPlatformName() =>
        OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsIOS() || OperatingSystem.IsMacOS() ? "iOS"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsBrowser() ? "WebGL"
        : "Linux";
}
