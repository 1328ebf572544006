/*
 * Declares scene loading by SceneId and the start of a step; all three methods throw
 * NotImplementedException when called.
 */
namespace Nightstand.Reader;

/// <summary>Switches scenes.</summary>
public static class SceneManager
{
    public static void Load(SceneId id, bool bAdditive) => throw new NotImplementedException();

    public static void LoadAsync(SceneId id) => throw new NotImplementedException();

    public static StepHandle StartStepByInstance(Step step) => throw new NotImplementedException();
}
