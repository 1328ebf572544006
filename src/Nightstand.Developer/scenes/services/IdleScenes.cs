/*
 * Gives six scenes a controller type and a template each, built by TestScene.Of without content,
 * so they hold just the cameras, backdrop and UI root. TestScenes registers Test_Xls and
 * Test_PushNotification under identifiers and the other four by name.
 */
namespace Nightstand.Reader.Developer;

// Test scenes whose controllers do nothing: each shows an empty scene.

public sealed class Test_Xls : Component
{
    public static readonly Template<Test_Xls> Template = TestScene.Of<Test_Xls>("Test_Xls");
}

public sealed class Test_PushNotification : Component
{
    public static readonly Template<Test_PushNotification> Template = TestScene.Of<Test_PushNotification>("Test_PushNotification");
}

/// <summary>
/// TestScenes lists this scene by nameof, so renaming the class changes the name IdOf accepts but
/// not the template's string.
/// </summary>
public sealed class Test_AdvCharaFrame : Component
{
    public static readonly Template<Test_AdvCharaFrame> Template = TestScene.Of<Test_AdvCharaFrame>("Test_AdvCharaFrame");
}

public sealed class Test_CharacterAnime : Component
{
    public static readonly Template<Test_CharacterAnime> Template = TestScene.Of<Test_CharacterAnime>("Test_CharacterAnime");
}

public sealed class Test_GeneralImageLoad : Component
{
    public static readonly Template<Test_GeneralImageLoad> Template = TestScene.Of<Test_GeneralImageLoad>("Test_GeneralImageLoad");
}

public sealed class Test_Language : Component
{
    public static readonly Template<Test_Language> Template = TestScene.Of<Test_Language>("Test_Language");

    protected override void OnStart() { }

    protected override void Update() { }
}
