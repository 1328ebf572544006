/*
 * Builds the pieces of a log text that EndChapterController joins in the order of events: Opened,
 * LastChapterTest, Offer, Price and Clicked. Each piece is a plain string made from the values at
 * that moment, so the wallet totals in Price and Clicked can differ if the reader bought something
 * in between.
 */
using System.Diagnostics;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>The lines in which the gate tells the server what it offered, so that support can settle a dispute about a price.</summary>
internal static class GateDebugText
{
    private const int CallersShown = 4;

    public static string Opened(int bookId, int originalBookId, int chapterId, int nextBookId, int nextChapterId) => Heading("Init")
        + $" book {bookId},origin {originalBookId},chapter {chapterId},nextBook {nextBookId},nextChapter {nextChapterId}.\n";

    /// <summary>
    /// Lists the separate conditions that can end the book, so the log shows which one applied; a
    /// missing chapter prints null for its coming-soon flag.
    /// </summary>
    public static string LastChapterTest(bool isLast, string why, InfoGetHomeData.Chapter? home, InfoGetMetaData.Chapter? meta) =>
        $" bFinish {isLast}({why}) or {home == null} or {meta == null} or {OrNull(home?.is_comming_soon)}.\n";

    public static string Offer(InfoGetHomeData.Book? book, InfoGetHomeData.Chapter? home, bool finishes) =>
        $"SetContinueBtn Book:{OrNull(book?.id)}, chapter:{OrNull(home?.id)}, bFinish {finishes}.\n";

    public static string Price(InfoGetHomeData.Chapter home, InfoGetMetaData.Chapter meta, ChapterCost cost)
    {
        var isFree = home.IsFreeChapterAndPassFreeChapterPeriod;
        // Tests free and paid before the currencies, in the same order as SetContinueButton, so
        // the verdict matches the offered price.
        var verdict = isFree || home.IsPaid ? " nextFree"
            : meta.IsKey ? $" nextKey, Cost {cost.Keys},NowTotal {KeyParam.TotalKey}."
            : meta.IsDia ? $" nextDia, Cost {cost.Diamonds},NowTotal {DiaParam.TotalDia}."
            : " NotFree,NotPaid,NotKey,NotDia.";
        return $" nextHome IsFree: {isFree}, paid_flag {home.paid_flag}, "
            + $"free_close: {home.free_close} passfree_close: {home.pass_free_close}.\n"
            + $" nextMeta CostText: {meta.GetCostText()}.\n{verdict}\n";
    }

    /// <summary>
    /// bFinish is always false here, because this text is only built when a next chapter was
    /// offered. A free chapter prints neither total.
    /// </summary>
    public static string Clicked(ChapterCost cost) => Heading("_OnClickContinue")
        + $" IsKey {cost.Keys > 0},IsDia {cost.Diamonds > 0},bFinish {false}.\n"
        + (cost.Keys > 0 ? $" NowTotalKey {KeyParam.TotalKey},Cost {cost.Keys}.\n" : "")
        + (cost.Diamonds > 0 ? $" NowTotalDia {DiaParam.TotalDia},Cost {cost.Diamonds}.\n" : "");

    private static string OrNull(int? number) => number is null ? "null" : $"{number}";

    private static string Heading(string name)
    {
        // Skips Heading and the method that called it, so for Opened the list starts at the gate's
        // Init. Another method in between would shift the names by one.
        var callers = new StackTrace(skipFrames: 2).GetFrames().Take(CallersShown).Select(frame => frame.GetMethod()?.Name);
        return $"{name} {string.Join(" < ", callers)}\n time {Base.DateTimeToStr(GameTimer.Now)}\n";
    }
}
