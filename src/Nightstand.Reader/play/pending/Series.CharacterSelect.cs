/*
 * Declares two series screens of one shape: a template, an Init that takes ids, Step overrides for
 * entrance and exit, and an OnExitFinishedEvent callback. CharacterSelectMain also has a static
 * Instance that outside code can read but not set, and that may be null; its further methods take
 * a book id or switch a collider. ChapterStartMain is addressed by four ids.
 */
namespace Nightstand.Reader.Home_Anime.CharacterSelect;

public sealed class CharacterSelectMain : MainBase
{
    public static Template<CharacterSelectMain> Template => throw new NotImplementedException();

    public static CharacterSelectMain? Instance { get; private set; }

    public override string ViewName => "";

    public Action? OnExitFinishedEvent { get; set; }

    public void Init(int seriesId, int bookId) => throw new NotImplementedException();

    public void SelectBook(int bookId) => throw new NotImplementedException();

    public void SetChapterButtonColliderEnabled(bool enabled) => throw new NotImplementedException();

    public void EndTutorial() => throw new NotImplementedException();

    protected override Step _In() => throw new NotImplementedException();

    protected override Step _Out() => throw new NotImplementedException();
}

public sealed class ChapterStartMain : MainBase
{
    public static Template<ChapterStartMain> Template => throw new NotImplementedException();

    public override string ViewName => "";

    public Action? OnExitFinishedEvent { get; set; }

    public void Init(int bookId, int chapterId, int seriesId, int recommendId) => throw new NotImplementedException();

    protected override Step _In() => throw new NotImplementedException();

    protected override Step _Out() => throw new NotImplementedException();
}
