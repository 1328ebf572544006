using Nightstand.Reader.Common;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Requests = Nightstand.Reader.Home.Book.Manager;

namespace Nightstand.Reader.Home.Play;

// Reading on from the end of a comic chapter into the next one.
partial class PlayFlow
{
    private const string NextOrigin = "OnReadStory";

    /// <summary>What reading on into this chapter asks of the wallet, or null when it asks nothing.</summary>
    /// <remarks>
    /// A chapter once paid is not charged again until it is restarted, which takes its key price back; so a paid key chapter, as one
    /// whose start failed after its payment, asks nothing, as on the chapter list.
    /// </remarks>
    public ShopType? NextChapterCharge => Chapter is not { } chapter || ChapterMeta is not { } meta || chapter.IsPaid ? null
        : meta.IsDia ? ShopType.Diamond
        : !meta.IsKey || IsFree || chapter.IsReading ? null
        : ShopType.Key;

    public long NextChapterShortfall => NextChapterCharge switch
    {
        ShopType.Diamond => ChapterMeta!.GetShortDiaCount(),
        ShopType.Key => ChapterMeta!.GetShortPathCount(),
        _ => 0,
    };

    /// <summary>
    /// Reports the chapter before through <paramref name="endPrevious"/>, pays if this one still asks for it, and starts this one from
    /// its beginning, even when it was being read.
    /// </summary>
    public Step ProcessReadNext(Action? onFinished, Func<Step> endPrevious)
    {
        var callStack = CallDiagnostics.CallStack();
        return TouchBlocker.During(Run(onFinished,
            () => Require(HasRecords),
            endPrevious,
            () => PayNext($"{DebugText(NextOrigin)}\n{callStack}"),
            LoadingAdvOn,
            StartChapter));
    }

    // Asked again after the end was reported, since that can open a free period.
    private Step PayNext(string debugText)
    {
        // Black from here until the story-start screen, whether or not there is anything to pay.
        Loading.On();
        if (NextChapterCharge is null)
            yield break;
        yield return Await(Requests.Instance.RequestOpenChapter(chapterId, StartType.Start, debugText));
        if (!isStopped)
            ChapterLedger.MarkPaid(chapterId);
    }
}
