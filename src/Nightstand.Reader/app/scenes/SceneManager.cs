/*
 * Runs each scene switch as a step: Load and LoadAsync both start _Load, which waits its turn,
 * lets the open scene roots finish, preloads, and then asks the engine for the scene. The
 * _isLoading flag is the lock between switches. SceneBase roots enter CurrentScenes by themselves
 * on creation, so the list is emptied before the new scene loads.
 */
namespace Nightstand.Reader;

/// <summary>Switches scenes, one switch at a time, after the open scenes have finished their work.</summary>
public sealed class SceneManager : BehaviourSingleton<SceneManager>
{
    private bool _isLoading;

    public static SceneId CurrentSceneId { get; set; }

    /// <summary>The scene roots created since the last switch.</summary>
    public static List<SceneBase> CurrentScenes { get; } = [];

    public static bool _IsLoading => Instance._isLoading;

    public static void Load(SceneId id, bool bAdditive = false) => StartStepByInstance(Instance._Load(id, bAsync: false, bAdditive));

    public static void LoadAsync(SceneId id, bool bAdditive = false) => StartStepByInstance(Instance._Load(id, bAsync: true, bAdditive));

    /// <summary>Fetches what the next scene should have from its first frame.</summary>
    public static Step ProcPrevLoad(SceneId id)
    {
        if (id == SceneId.SceneHome && Network.InGamePollingManager.HomeDataChache is { } home)
            yield return home.PreLoadBooksImage();
    }

    private Step _Load(SceneId id, bool bAsync, bool bAdditive)
    {
        yield return Wait.While(() => _isLoading);
        SetLoading(true);
        try
        {
            Ad.Event.Manager.SetView(id.ToString());
            // FindAll makes a new list without the roots that are gone, so a root created during
            // WillUnload cannot upset the loop.
            foreach (var scene in CurrentScenes.FindAll(scene => scene != null))
                yield return scene.WillUnload();
            CurrentScenes.Clear();
            yield return ProcPrevLoad(id);

            CurrentSceneId = id;
            if (!bAdditive)
                Home.Modal.ModalManager.DestroyModals();
            var load = Scenes.Load((int)id, bAdditive);
            if (bAsync)
                yield return load;
        }
        finally
        {
            // Being in the finally block, this also runs when a step throws; a flag left true
            // would hold every later switch at the wait above.
            SetLoading(false);
        }
    }

    private void SetLoading(bool isLoading)
    {
        _isLoading = isLoading;
        Ad.Event.Manager.CrashlyticsSetCustomKey("IsSceneLoading", isLoading ? "true" : "false");
    }
}
