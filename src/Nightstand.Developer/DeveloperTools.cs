namespace Nightstand.Reader.Developer;

/// <summary>The debug menu and the test scenes, which the host adds when asked to; without them the app knows nothing of either.</summary>
public static class DeveloperTools
{
    public static bool IsInstalled { get; private set; }

    /// <summary>Once, after the app is prepared and before its first frame.</summary>
    public static void Install()
    {
        if (IsInstalled)
            return;
        IsInstalled = true;
        TestScenes.Register();
        Debug.AddLogHook = text => DebugMenu.Instance?.AddLog(text);
        DebugMenuButton.CreateInstance();
    }
}
