namespace Nightstand.Reader;

/// <summary>The scenes of the app; the value is the index under which the engine knows each.</summary>
public enum SceneId
{
    SceneRoot,
    SceneReboot,
    SceneHome,
    SceneAdv,
    SceneComic,
    Test_Prototype,
    Test_Assetbundle,
    Test_Character,
    Test_LocalSaveData,
    Test_Message,
    Test_Share,
    Test_Sound,
    Test_Webview,
    Test_OAuth,
    Test_Xls,
    Test_AndroidPermission,
    Test_AdvSNS,
    Test_BgChanger,
    Test_TDES,
    Test_AdvDebug,
    Test_PushNotification,
    Test_AccountPlugin,
}
