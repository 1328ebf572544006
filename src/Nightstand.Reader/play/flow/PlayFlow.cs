using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Play;

/// <summary>The road from a tap on a play button into a chapter, for every screen that has such a button.</summary>
/// <remarks>
/// Each flow takes a finished action, which runs only if the reader stays at home. A flow stops at the first call that fails, and keeps
/// what the server has confirmed until then.
/// </remarks>
public sealed partial class PlayFlow(int bookId, int chapterId)
{
    private const int ArmedSound = 2;
    private const int NoSound = -1;

    private bool isStopped;

    /// <summary>The recommendation that led the reader here, if one did.</summary>
    public int RecommendId { get; init; }

    /// <summary>The feature through which the book was reached, if it was not its own series.</summary>
    public int? FeatureSeriesId { get; init; }

    /// <summary>Where a spent key or diamond flies to.</summary>
    public UseItemIconAnimation? SpendEffect { get; init; }

    /// <summary>Leads to the book with the given id. Unset, there is no warning of an unread previous book.</summary>
    public Action<int>? ShowPreviousBook { get; init; }

    /// <summary>
    /// The unread previous book is warned of before any chapter, and either answer ends the flow, so that a second tap plays. A prologue
    /// is not warned of: its chapter comes first in the book that follows it.
    /// </summary>
    public bool WarnsBeforeAnyChapter { get; init; }

    /// <summary>An unread chapter not yet paid is opened on the server even in a free period, which then charges nothing.</summary>
    public bool OpensEveryUnpaid { get; init; }

    /// <summary>A chapter begun in a free period counts as paid from then on.</summary>
    public bool MarksFreeAsPaid { get; init; }

    /// <summary>A chapter that had to be reloaded is not spared its advertisement.</summary>
    public bool IgnoresReloadMark { get; init; }

    /// <summary>A reload marks nothing in the book's save, for a screen whose flows never read the mark.</summary>
    public bool LeavesNoReloadMark { get; init; }

    /// <summary>A book already on the shelf keeps its place there when it is read, in place of going to the front.</summary>
    public bool KeepsShelfOrder { get; init; }

    /// <summary>The advertisement before a chapter is shown whatever the book's publisher allows.</summary>
    public bool IgnoresPublisherAds { get; init; }

    /// <summary>Only a pass-free period waives the price, and only a key chapter's, as on a comic's chapter list.</summary>
    public bool OnlyPassFreeIsFree { get; init; }

    /// <summary>
    /// Shows or hides the screen's own touch blocker. Set, a spent key or diamond flies in the clear, with this blocker in place of the
    /// black loading screen.
    /// </summary>
    public Action<bool>? ShowBlocker { get; init; }

    /// <summary>Set for a comic, to be called in place of entering the story scene.</summary>
    public Action<InfoGetHomeData.Chapter, BookResumeChapter.ResponseData?, BookStartChapter.ResponseData?>? EnterComic { get; init; }

    public long KeyShortfall => IsFreeOrPaid ? 0 : ChapterMeta?.GetShortPathCount() ?? 0;

    public long DiaShortfall => IsFreeOrPaid ? 0 : ChapterMeta?.GetShortDiaCount() ?? 0;

    /// <summary>A restart makes a key chapter cost again, so having paid does not count.</summary>
    public long RestartShortfall => IsFree ? 0 : ChapterMeta?.GetShortPathCount() ?? 0;

    private static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    private static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    // Looked up at each use, since a poll may replace the caches while a flow waits.
    private InfoGetHomeData.Book? Book => HomeData?.GetBook(bookId);

    private InfoGetMetaData.Book? BookMeta => Catalogue?.GetBook(bookId);

    private InfoGetHomeData.Chapter? Chapter => Book?.GetChapter(chapterId);

    private InfoGetMetaData.Chapter? ChapterMeta => Catalogue?.GetChapter(chapterId);

    private bool HasRecords => BookMeta is not null && Chapter is not null && ChapterMeta is not null;

    private bool IsFree => OnlyPassFreeIsFree
        ? ChapterMeta is { IsKey: true } && Chapter is { IsPassFreeChapterPeriod: true }
        : Chapter is { IsFreeChapterAndPassFreeChapterPeriod: true };

    private bool IsFreeOrPaid => IsFree || Chapter is { IsPaid: true };

    /// <summary>A flow on the chapter that a restart of the book begins with.</summary>
    public static PlayFlow ForFirstChapter(int bookId, UseItemIconAnimation? spendEffect = null) =>
        new(bookId, HomeData?.GetBook(bookId)?.chapter.FirstOrDefault()?.id ?? 0) { SpendEffect = spendEffect };

    /// <summary>Makes a play button ready for one tap.</summary>
    public static void Arm(ButtonWidget button, Action onTap)
    {
        UIBase.SetButtonListener(button, onTap, bOneShot: true);
        UIBase.SetButtonSE(button, ArmedSound);
        UIBase.SetButtonEnabled(button, true);
    }

    public static void Disarm(ButtonWidget button)
    {
        UIBase.SetButtonSE(button, NoSound);
        UIBase.SetButtonEnabled(button, false);
    }

    /// <summary>What the app believes of the price and the wallet, sent with a payment so that a dispute can be traced.</summary>
    public string DebugText(string origin) => Chapter is { } chapter && ChapterMeta is { } meta
        ? $"{origin}\nisFree={IsFree}({chapter.free_close},{chapter.pass_free_close}),isPaid={chapter.IsPaid}\n"
            + $"key={meta.GetKeyCostCount()}<{KeyParam.TotalKey},IsKey={meta.IsKey}\n"
            + $"dia={meta.GetDiaCostCount()}<{DiaParam.TotalDia},IsDia={meta.IsDia}"
        : origin;

    private static string WithCallStack(string debugText) => $"{debugText}\n{CallDiagnostics.CallStack()}";

    /// <summary>Runs the steps in turn until one of them stops the flow, and then gives the home back to the reader.</summary>
    private Step Run(Action? onFinished, params Func<Step>[] steps)
    {
        isStopped = false;
        var isHandedOver = false;
        try
        {
            foreach (var step in steps.TakeWhile(_ => !isStopped))
                yield return step();
            isHandedOver = !isStopped;
        }
        finally
        {
            // Also when the flow is cut short, as when the screen that runs it goes: else the loading screens would stay.
            if (!isHandedOver && Common.Loading.Manager.IsExistInstance)
            {
                Common.Loading.Manager.OffPlain();
                LoadingAdvOff();
            }
        }
        if (!isHandedOver)
            onFinished?.Invoke();
    }

    private Step Require(bool condition)
    {
        isStopped = !condition;
        yield break;
    }

    private Step Await(Base.Operation call)
    {
        yield return call;
        isStopped = !call.Succeeded;
    }
}
