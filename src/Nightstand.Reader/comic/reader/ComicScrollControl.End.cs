using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Comic;

partial class ComicScrollControl
{
    // TODO: the chapter's end: the end-of-comic modal, the end call and the way home.
    public Step OpenFinishReadingModal() => throw new NotImplementedException();

    public Step EndChapter() => throw new NotImplementedException();

    /// <summary>Its last value is the reply, or none when the call failed.</summary>
    public Step EndChapterApi() => throw new NotImplementedException();

    public Step OnHomeWithEndChapter() => throw new NotImplementedException();
}
