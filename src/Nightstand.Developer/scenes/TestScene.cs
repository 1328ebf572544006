namespace Nightstand.Reader.Developer;

/// <summary>What every test scene stands on: the cameras, a plain backdrop and a UI root, with its controller on the root.</summary>
public static class TestScene
{
    public static Template<T> Of<T>(string name, Func<T, Node>? content = null) where T : Component, new() =>
        new(name, self => Kit.Group("", Kit.Cameras(), Kit.Backdrop(), content?.Invoke(self))
            .Set(root => root.Add<UI.Root>())
            .Set(root => root.Add<Arrival>()));

    /// <summary>
    /// A story left for a test scene hands over behind the end-of-story view, and the scene may be switched to while a loading
    /// screen is up; only start-up and the home would take either away, so each test scene does it on arrival.
    /// </summary>
    private sealed class Arrival : Component
    {
        protected override void OnStart()
        {
            Common.Loading.Manager.AdvEndOff();
            Common.Loading.Manager.AdvOff();
            Common.Loading.Manager.Off();
        }
    }
}

/// <summary>A scene that has nothing in it, as some test identifiers have.</summary>
public sealed class EmptyScene : Component
{
    public static Template<EmptyScene> Named(string name) => TestScene.Of<EmptyScene>(name);
}
