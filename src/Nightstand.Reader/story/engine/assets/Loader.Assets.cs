using Nightstand.Reader.AssetBundles;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv;

partial class Loader
{
    /// <summary>The tag of every bundle that a story loads, except stills.</summary>
    public const string Tag = "adv";

    private const string StillTag = "adv_still";

    /// <summary>The characters that ship with the app instead of in a bundle.</summary>
    private static readonly int[] resourcesCharaIds = [97, 98, 102, 171];

    public static bool IsResourcesChara(int charaId) => resourcesCharaIds.Contains(charaId);

    public static bool IsResources(string bundle) => resourcesCharaIds.Any(id => bundle == Utility.GetCharacterAssetBundleName(id));

    public static Operation LoadBg(int bgId) => LoadAsset(Utility.GetBgAssetBundleName(bgId), $"{bgId}");

    public static Operation LoadCharaParts(int charaId, Character.CharaPartType type, int baseId, int partId) =>
        LoadCharaAsset(charaId, Character.Utility.GetCharaAssetName(type, baseId, partId));

    public static Operation LoadCharaParameter(int charaId) => LoadCharaAsset(charaId, Character.Utility.GetCharaParameterName());

    public static Operation LoadCharaEffect(int charaId, int effectId) =>
        LoadCharaAsset(charaId, Character.Utility.GetCharaEffectName(effectId));

    public static Operation LoadSound(int soundId) => LoadAsset(Utility.GetSoundAssetBundleName(soundId), $"{soundId}");

    public static Operation LoadSkin(int skinId, string assetName) => LoadAsset(Utility.GetSkinAssetBundleName(skinId), assetName);

    public static Operation LoadScript(string chapterCode) =>
        LoadAsset(Utility.GetScriptAssetBundleName(chapterCode), ScriptData.GetFileName(chapterCode));

    public static Operation LoadStill(string name) => LoadAsset(Utility.GetStillAssetBundleName(name), name, StillTag);

    public static void UnloadStill() => Manager.UnloadAssetByTag(StillTag);

    public static void LoadParameterIcon(string code, TextureWidget texture)
    {
        if (instance != null && code != "")
            LoadParameterIcon(Network.InGamePollingManager.BookMetaChache?.GetBookParameterFromBookIdAndCode(instance.bookId, code), texture);
    }

    public static void LoadParameterIcon(InfoGetMetaData.BookParameter? parameter, TextureWidget texture)
    {
        if (parameter != null)
            GeneralImage.Manager.Load(parameter.image, texture);
    }

    private static Operation LoadCharaAsset(int charaId, string assetName) => IsResourcesChara(charaId)
        ? LoadAsset($"character/{charaId}", assetName, bResources: true)
        : LoadAsset(Utility.GetCharacterAssetBundleName(charaId), assetName);

    private static Operation LoadAsset(string bundle, string assetName, string tag = Tag, bool bResources = false)
    {
        if (instance == null)
            return Operation.Failed(AssetBundleError.UnknownError);
        var bLoadOnly = !bResources && instance.bSameChapterVersion && Manager.IsExistFile(bundle);
        return Manager.LoadAsset(bundle, assetName, null, tag, bLoadOnly, bResources);
    }
}
