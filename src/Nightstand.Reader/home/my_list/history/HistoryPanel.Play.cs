/*
 * Handles the two ways back into a book from its history panel: going on with the story and
 * reading it again. Both taps go through Play, which refreshes the records, disarms the button and
 * starts the step built by StartOrResume or ReadAgain. That step leads either to the shop, when
 * the reader is short of currency, or to a PlayFlow process. Each receives Rearm as its finish
 * callback, which is how the button comes back to life.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Play;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Home_Anime.History;

partial class HistoryPanel
{
    /// <summary>Every payment from the history is reported under this name.</summary>
    private const string DebugOrigin = "RestartChapter";

    public void OnClick_ScenarioStart() => Play(scenarioStartBtn, OnClick_ScenarioStart, StartOrResume);

    public void OnClick_Again() => Play(againBtn, OnClick_Again, ReadAgain);

    protected override void OnStart()
    {
        PlayFlow.Arm(scenarioStartBtn, OnClick_ScenarioStart);
        PlayFlow.Arm(againBtn, OnClick_Again);
    }

    /// <summary>Keeps the button disabled until its flow gives up, or for good if the story begins.</summary>
    private void Play(ButtonWidget button, Action handler, Func<int, Action, Step> flow)
    {
        // A poll may have replaced the records since the panel was filled.
        LookUpRecords();
        if (SlidesBack() || chapterHomeData is null)
        {
            // The tap was used up by covering the delete button, or there is no chapter to play,
            // so the button is armed for the next one.
            Rearm();
            return;
        }
        PlayFlow.Disarm(button);
        StartStep(flow(chapterHomeData.id, Rearm));

        void Rearm() => PlayFlow.Arm(button, handler);
    }

    private Step StartOrResume(int chapterId, Action onFinished)
    {
        var flow = FlowOf(chapterId, scenarioStartBtn.Node);
        // A save on this device counts as well as the server's resume flag, and resuming skips the
        // price check below.
        var hasSave = bookHomeData?.GetCurrentChapter() is { } current && SceneAdv.IsExistChapterData(current.id);
        if (hasSave || bookHomeData is { IsResume: true })
            return flow.ProcessResumeChapter(onFinished);

        // Only a catalogue entry marked IsDia costs diamonds; a missing catalogue or chapter falls
        // back to keys.
        var (currency, shortfall) = Catalogue?.GetChapter(chapterId) is { IsDia: true }
            ? (ShopType.Diamond, flow.DiaShortfall)
            : (ShopType.Key, flow.KeyShortfall);
        return shortfall > 0
            ? PlayFlow.ShopModalEnter(currency, shortfall, onFinished)
            : flow.ProcessPlayChapter(onFinished, flow.DebugText(DebugOrigin));
    }

    private Step ReadAgain(int chapterId, Action onFinished)
    {
        // A comic is reread by the chapter, a novel from its first chapter as a whole book.
        var flow = IsComic ? FlowOf(chapterId, againBtn.Node) : PlayFlow.ForFirstChapter(BookId, againBtn.Node.Get<UseItemIconAnimation>());
        if (flow.RestartShortfall > 0)
            return PlayFlow.ShopModalEnter(ShopType.Key, flow.RestartShortfall, onFinished);
        var debugText = flow.DebugText(DebugOrigin);
        return IsComic ? flow.ProcessRestartChapter(onFinished, debugText) : flow.ProcessRestartBook(onFinished, debugText);
    }

    private PlayFlow FlowOf(int chapterId, Node button) => new(BookId, chapterId)
    {
        SpendEffect = button.Get<UseItemIconAnimation>(),
        MarksFreeAsPaid = true,
        IgnoresReloadMark = true,
        EnterComic = IsComic ? (chapter, resume, start) => SceneHome.ToComicScene(BookId, chapter, resume, start) : null,
    };
}
