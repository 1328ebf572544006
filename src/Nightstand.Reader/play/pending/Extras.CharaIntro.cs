/*
 * Declares a screen that takes a book id and a cover-tween flag through Init, with Step overrides
 * for entrance and exit and a settable onFinishedOut callback.
 */
namespace Nightstand.Reader.Home.CharaIntro;

public sealed class CharaIntroMain : MainBase
{
    public static Template<CharaIntroMain> Template => throw new NotImplementedException();

    public override string ViewName => "";

    public Action? onFinishedOut { get; set; }

    public void Init(int bookId, bool tweenCover) => throw new NotImplementedException();

    protected override Step _In() => throw new NotImplementedException();

    protected override Step _Out() => throw new NotImplementedException();
}
