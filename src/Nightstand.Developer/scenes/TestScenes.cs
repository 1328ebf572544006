namespace Nightstand.Reader.Developer;

/// <summary>
/// The test scenes: each with an identifier is loaded by it, and the others by name from the debug menu. A scene is added here
/// once, by its template; its controller and layout live in its own file.
/// </summary>
public static class TestScenes
{
    /// <summary>Where the scenes without an identifier are known to the engine, past the last identifier.</summary>
    private const int FirstUnnamedIndex = 100;

    public static IReadOnlyDictionary<SceneId, Func<ITemplate>> Identified { get; } = new Dictionary<SceneId, Func<ITemplate>>
    {
        [SceneId.Test_Prototype] = () => Test_Prototype.Template,
        [SceneId.Test_Assetbundle] = () => Test_Assetbundle.Template,
        [SceneId.Test_Character] = () => EmptyScene.Named(nameof(SceneId.Test_Character)),
        [SceneId.Test_LocalSaveData] = () => Test_LocalSaveData.Template,
        [SceneId.Test_Message] = () => Test_Message.Template,
        [SceneId.Test_Share] = () => Test_Share.Template,
        [SceneId.Test_Sound] = () => Test_Sound.Template,
        [SceneId.Test_Webview] = () => Test_Webview.Template,
        [SceneId.Test_OAuth] = () => Test_OAuth.Template,
        [SceneId.Test_Xls] = () => Test_Xls.Template,
        [SceneId.Test_AndroidPermission] = () => Test_AndroidPermission.Template,
        [SceneId.Test_AdvSNS] = () => Test_AdvSns.Template,
        [SceneId.Test_BgChanger] = () => Test_BgChanger.Template,
        [SceneId.Test_TDES] = () => Test_TDES.Template,
        [SceneId.Test_AdvDebug] = () => Test_AdvDebug.Template,
        [SceneId.Test_PushNotification] = () => Test_PushNotification.Template,
        [SceneId.Test_AccountPlugin] = () => Test_AccountPlugin.Template,
    };

    /// <summary>In the order the menu lists them.</summary>
    public static IReadOnlyList<(string Name, Func<ITemplate> Template)> Unnamed { get; } =
    [
        (nameof(Test_Api), () => Test_Api.Template),
        (nameof(Test_Localize), () => Test_Localize.Template),
        (nameof(Test_CommonModal), () => Test_CommonModal.Template),
        (nameof(Test_Modal), () => Test_Modal.Template),
        (nameof(Test_AdvCharaFrame), () => Test_AdvCharaFrame.Template),
        (nameof(Test_CharacterAnime), () => Test_CharacterAnime.Template),
        (nameof(Test_GeneralImageLoad), () => Test_GeneralImageLoad.Template),
        (nameof(Test_Language), () => Test_Language.Template),
    ];

    /// <summary>The scene switcher knows a scene without an identifier by this value, which no identifier has.</summary>
    public static SceneId IdOf(string name)
    {
        var index = Unnamed.ToList().FindIndex(scene => scene.Name == name);
        return index >= 0
            ? (SceneId)(FirstUnnamedIndex + index)
            : throw new ArgumentException($"No test scene is named {name}.", nameof(name));
    }

    internal static void Register()
    {
        foreach (var (id, template) in Identified)
            Scenes.Register((int)id, template);
        for (var i = 0; i < Unnamed.Count; i++)
            Scenes.Register(FirstUnnamedIndex + i, Unnamed[i].Template);
    }
}
