/*
 * Turns the ids of a story into bundle and asset names and starts their loads. The bundle loads
 * all end in LoadAsset, which needs a live loader and otherwise returns an operation that has
 * already failed. Character assets pass through LoadCharaAsset first, which takes the built-in
 * characters from the app's resources. Parameter icons use no bundle and go to GeneralImage.
 */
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

    /// <summary>
    /// Compares bundle names, for callers such as the download queue that hold no character id; a
    /// match is not downloaded.
    /// </summary>
    public static bool IsResources(string bundle) => resourcesCharaIds.Any(id => bundle == Utility.GetCharaAssetBundleName(id));

    public static Operation LoadBg(int bgId) => LoadAsset(Utility.GetBgAssetBundleName(bgId), $"{bgId}");

    public static Operation LoadCharaParts(int charaId, Character.CharaPartType type, int baseId, int partId) =>
        LoadCharaAsset(charaId, Character.Utility.GetCharaAssetName(type, baseId, partId));

    public static Operation LoadCharaParameter(int charaId) =>
        LoadCharaAsset(charaId, Character.Utility.GetCharaParameterName(), typeof(CharacterParameter));

    public static Operation LoadCharaEffect(int charaId, int effectId) =>
        LoadCharaAsset(charaId, Character.Utility.GetCharaEffectName(effectId));

    public static Operation LoadSound(int soundId) => LoadAsset(Utility.GetSoundAssetBundleName(soundId), $"{soundId}");

    public static Operation LoadSkin(int skinId, string assetName, Type? type = null) =>
        LoadAsset(Utility.GetSkinAssetBundleName(skinId), assetName, type);

    public static Operation LoadScript(string chapterCode) =>
        LoadAsset(Utility.GetScriptAssetBundleName(chapterCode), ScriptData.GetFileName(chapterCode), typeof(ScriptData));

    /// <summary>
    /// Stills carry their own tag, so UnloadStill can drop them while the story's other bundles
    /// stay loaded.
    /// </summary>
    public static Operation LoadStill(string name) => LoadAsset(Utility.GetStillAssetBundleName(name), name, tag: StillTag);

    public static void UnloadStill() => Manager.UnloadAssetByTag(StillTag);

    public static void LoadParameterIcon(string code, TextureWidget texture)
    {
        // With no loader, an empty code or no catalogue the texture stays as it was, so a caller
        // that reuses a widget has to clear it first. The loader's bookId decides which book's
        // parameter the code means.
        if (instance != null && code != "" && Network.InGamePollingManager.BookMetaChache is { } catalogue)
            LoadParameterIcon(catalogue.GetBookParameterFromBookIdAndCode(instance.bookId, code), texture);
    }

    public static void LoadParameterIcon(InfoGetMetaData.BookParameter? parameter, TextureWidget texture)
    {
        // A null parameter, as for a code not found in the book, also leaves the texture
        // unchanged.
        if (parameter != null)
            GeneralImage.Manager.Load(parameter.image, texture);
    }

    private static Operation LoadCharaAsset(int charaId, string assetName, Type? type = null)
    {
        // One result decides both the bundle name and bResources, so the two can't disagree.
        var isBuiltIn = IsResourcesChara(charaId);
        return LoadAsset(Utility.GetCharaAssetBundleName(charaId, isBuiltIn), assetName, type, bResources: isBuiltIn);
    }

    private static Operation LoadAsset(string bundle, string assetName, Type? type = null, string tag = Tag, bool bResources = false)
    {
        if (instance != null)
            return Manager.LoadAsset(bundle, assetName, type, tag, bResources);
        // Finished before it is returned, so a caller that waits for it goes on and finds an error
        // instead of a null.
        var failed = new Operation();
        failed.Finish(AssetBundleError.UnknownError);
        return failed;
    }
}
