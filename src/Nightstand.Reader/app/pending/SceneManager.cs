namespace Nightstand.Reader;

/// <summary>Switches scenes.</summary>
public static class SceneManager
{
    public static void Load(SceneId id, bool bAdditive) => throw new NotImplementedException();
}
