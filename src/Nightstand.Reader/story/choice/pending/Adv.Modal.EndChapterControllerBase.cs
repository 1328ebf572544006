/*
 * Declares how the gate at a chapter's end talks to its caller: four callbacks for the reader's
 * decision, which are null until set, and IsDecide, Init and Out, which throw
 * NotImplementedException.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>Runs the gate.</summary>
public abstract class EndChapterControllerBase
{
    public Action? OnClickRestart { get; set; }

    public Action? OnClickTryAgain { get; set; }

    public Action? OnClickQuit { get; set; }

    public Action<InfoGetHomeData.Book, InfoGetHomeData.Chapter, InfoGetMetaData.Chapter, string>? OnClickContinue { get; set; }

    public bool IsDecide => throw new NotImplementedException();

    public void Init(EndChapterView view, Main main, int bookId, int originalBookId, int chapterId, int nextBookId, int nextChapterId) => throw new NotImplementedException();

    public Step Out() => throw new NotImplementedException();
}
