/*
 * Declares two screens of the same shape, each with a template, an Init, Step overrides for
 * entrance and exit, and a settable onFinishedOut callback. They differ in what Init needs:
 * MapMain takes a book, a chapter and a cover-tween flag, MapHelp a single path.
 */
namespace Nightstand.Reader.Home.Map;

public sealed class MapMain : MainBase
{
    public static Template<MapMain> Template => throw new NotImplementedException();

    public override string ViewName => "";

    public Action? onFinishedOut { get; set; }

    public void Init(int bookId, int chapterId, bool tweenCover) => throw new NotImplementedException();

    protected override Step _In() => throw new NotImplementedException();

    protected override Step _Out() => throw new NotImplementedException();
}

public sealed class MapHelp : MainBase
{
    public static Template<MapHelp> Template => throw new NotImplementedException();

    public override string ViewName => "";

    public Action? onFinishedOut { get; set; }

    public void Init(string path) => throw new NotImplementedException();

    protected override Step _In() => throw new NotImplementedException();

    protected override Step _Out() => throw new NotImplementedException();
}
