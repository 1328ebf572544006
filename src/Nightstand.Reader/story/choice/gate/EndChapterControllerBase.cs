using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>What both gates share. A gate only checks the wallet and reports a decision; the player's calls do the paying.</summary>
public abstract class EndChapterControllerBase
{
    protected Main main = null!;
    protected EndChapterView view = null!;
    protected int restartChapterKeyCost;
    protected int restartChapterDiaCost;

    /// <summary>There is no chapter to go on to.</summary>
    protected bool bFinishBook;
    protected string finishDebugText = "";

    private List<Tween> tweens = [];

    public Action? OnClickRestart { get; set; }
    public Action<InfoGetHomeData.Book, InfoGetHomeData.Chapter, InfoGetMetaData.Chapter, string>? OnClickContinue { get; set; }
    public Action? OnClickTryAgain { get; set; }
    public Action? OnClickQuit { get; set; }
    public bool IsDecide { get; private set; }

    protected static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;
    protected static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    /// <summary>The gate's name in the screen-view log.</summary>
    protected abstract string ViewName { get; }

    /// <summary>Runs again when a free period ends while the gate is open, so it sets everything afresh.</summary>
    public virtual void Init(
        EndChapterView view, Main main, int bookId, int originalBookId, int chapterId, int nextBookId, int nextChapterId)
    {
        if (this.view == null)
            Ad.Event.Manager.PushView(ViewName, true);
        (this.view, this.main, tweens) = (view, main, view.goModal.GetAll<Tween>());
        CalcRestartCost(HomeData?.GetBook(bookId)?.GetChapter(chapterId), Catalogue?.GetChapter(chapterId));
        bFinishBook = Catalogue?.IsLastChapter(bookId, chapterId) ?? false;
        finishDebugText = Catalogue?.IsLastChapterText(bookId, chapterId) ?? "";

        view.buttonQuit.Node.IsActive = true;
        view.buttonQuit.SetText(SceneAdv.GetLocalize("BUT_FINISH_0502"));
        view.buttonQuit.SetButtonListener(() => Decide(OnClickQuit), bOneShot: true);
    }

    public Step Out()
    {
        view.Buttons.ForEach(button => button.SetButtonListener(null));
        yield return UIBase.PlayTweensAndWait(tweens, UIBase.TweenType.Out);
        view.Node.Destroy();
        Ad.Event.Manager.PopView();
    }

    public void OpenShopItemShortage(ShopType shopType, long needCount, Action? onFinish) =>
        main.OpenShopItemShortage(shopType, needCount, onFinish);

    /// <summary>The first decision stands.</summary>
    protected void Decide(Action? report)
    {
        if (IsDecide)
            return;
        IsDecide = true;
        report?.Invoke();
    }

    /// <summary>True when the wallet covers the cost; otherwise the shortage prompt opens.</summary>
    protected bool CanPay(ChapterCost cost, Action? onPromptClosed = null)
    {
        if (cost.Shortage is not var (currency, missing))
            return true;
        OpenShopItemShortage(currency, missing, onPromptClosed);
        return false;
    }

    /// <summary>Diamonds are paid once for a chapter; keys are paid for every reading.</summary>
    private void CalcRestartCost(InfoGetHomeData.Chapter? home, InfoGetMetaData.Chapter? meta) =>
        (restartChapterKeyCost, restartChapterDiaCost) =
            meta == null || home is { IsFreeChapterAndPassFreeChapterPeriod: true } ? (0, 0)
            : meta.IsDia && home is { IsPaid: false } ? (0, meta.GetDiaCostCount())
            : (meta.GetKeyCostCount(), 0);
}
