namespace Nightstand.Reader.Developer;

/// <summary>A stored switch for a preview of a notched phone's safe area. The drawer itself draws nothing.</summary>
public sealed class DebugiOSSafeAreaDrawer : BehaviourSingleton<DebugiOSSafeAreaDrawer>
{
    public const string kSafeAreaKey = "iOSSafeAreaDraw";

    public static bool IsSafeAreaInEditor
    {
        get => Preferences.GetInt(kSafeAreaKey) != 0;
        set
        {
            Preferences.SetInt(kSafeAreaKey, value ? 1 : 0);
            Preferences.Save();
            if (value)
                CreateInstance();
        }
    }
}
