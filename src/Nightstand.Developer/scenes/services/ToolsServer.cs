namespace Nightstand.Reader.Developer;

/// <summary>The development content server: the tools' own content, served alone by the server that the app was started with.</summary>
public static class ToolsServer
{
    private const string Folder = "developer/";

    /// <summary>The address of the tools' content on the game server's host.</summary>
    public static string Address => Uri.TryCreate(Network.ServerConfig.ApiUrl, UriKind.Absolute, out var api)
        ? $"{api.GetLeftPart(UriPartial.Authority)}/{Folder}"
        : Folder;

    /// <summary>The tools' built-in pictures and sounds, which only they read.</summary>
    public static BuiltIn Assets { get; } = new(Formats.PackedContent.Tools.BuiltIn);
}

/// <summary>What the test scenes' flowed pages share.</summary>
public static class ToolPage
{
    /// <summary>The room above a flowed page.</summary>
    public const float CornerClearance = 88;

    public static void LeaveCorner(Gui gui) => gui.Space(CornerClearance);

    /// <summary>A scene's controls, beneath the debug menu, which shares their tier and may be opened over them.</summary>
    public static Gui On(Component owner, Action<Gui> page)
    {
        var gui = Gui.On(owner, page);
        gui.Node.Get<Panel>()!.Depth = Stacking.Tools.SceneControls;
        return gui;
    }
}
