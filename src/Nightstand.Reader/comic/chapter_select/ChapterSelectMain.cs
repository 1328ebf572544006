namespace Nightstand.Reader.Comic.ChapterSelect;

/// <summary>The series screen of a comic: its header and one entry per chapter.</summary>
public sealed class ChapterSelectMain : MainBase
{
    // TODO: the screen, its list and its entries' play buttons.
    public static readonly Template<ChapterSelectMain> Template = new("ComicChapterSelect", _ => throw new NotImplementedException());

    public static ChapterSelectMain? Instance { get; private set; }

    public Action? OnExitFinishedEvent { get; set; }

    public override string ViewName => "チャプター選択画面";

    public static void BlockerObjActive(bool active) => throw new NotImplementedException();

    public void Init(int seriesId) => throw new NotImplementedException();

    protected override Step _In() => throw new NotImplementedException();

    protected override Step _Out() => throw new NotImplementedException();
}
