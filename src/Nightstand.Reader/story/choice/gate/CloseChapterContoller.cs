/*
 * Runs the gate shown when a book parameter is short of its target or has to come down to zero.
 * Init prices two ways on, restarting the book and buying the missing points, and arms a one-shot
 * listener for each. A tap checks the wallet through CanPay and ends in Decide, which reports to
 * the owner. Buying points also sends a server call first and stores the value that comes back. A
 * path that stops before a decision has to arm its listener again, or the button stays dead.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>The gate when a parameter has missed its mark: buy the difference and try again, start the book over, or stop.</summary>
public sealed class CloseChapterContoller : EndChapterControllerBase
{
    private int diaCost;
    private int bookId;
    private int buyCount;
    private int restartBookKeyCost;
    private int restartBookDiaCost;
    private Button currentRestartChapterButton = null!;

    protected override string ViewName => "次章閉鎖モーダル";

    /// <summary>
    /// Read through main, so neither this nor CurrentValue can be used until base.Init has set it.
    /// </summary>
    private Data.Chapter.CloseChapter Closed => main.chapterDataManager.CloseChapterData;
    private int CurrentValue => main.bookDataManager.GetParameter(Closed.parameterName);

    public override void Init(
        EndChapterView view, Main main, int bookId, int originalBookId, int chapterId, int nextBookId, int nextChapterId)
    {
        // Must come first: it sets main and the chapter's restart cost, and the calculations below
        // also need bookId.
        base.Init(view, main, bookId, originalBookId, chapterId, nextBookId, nextChapterId);
        this.bookId = bookId;
        CalcKeyCostChapter1();
        CalcCost();

        view.HideContinue();
        view.spriteEmblem.Tint(Theme.Lamp).Sized(104, 104).Art = Icons.Lock;
        view.SetTexts("MODAL_TITLE_10081", Closed.bZeroInitialize ? "MODAL_MSG_10081_2" : "MODAL_MSG_10081");
        view.buttonTryagainDia.Node.IsActive = true;
        view.buttonTryagainDia.SetText(SceneAdv.GetLocalize("BUT_DIA_AGAIN_10081"));
        Array.ForEach(view.labelTryAgainCosts, label => label.Text = $"{diaCost}");
        // One of three buttons comes back, depending on the cost. Init can run again with a
        // different cost, so the field is renewed before the listener is set.
        currentRestartChapterButton = view.ShowRestart(new(restartBookKeyCost, restartBookDiaCost), "BUT_AGAIN_10081");
        SetRestartChapterButtonListener();
        SetTryAgainListener();
    }

    private void Report(string where, string what) =>
        Ad.Event.Manager.CrashlyticsLogException(new InvalidOperationException($"{ViewName}[{where}] {what}"));

    /// <summary>
    /// Prices a restart by the first chapter in the book's home data, not by the chapter just read:
    /// nothing in a free period, otherwise diamonds or keys as the catalogue says.
    /// </summary>
    private void CalcKeyCostChapter1()
    {
        var book = HomeData?.GetBook(bookId);
        if (book?.chapter.FirstOrDefault() is { } first && Catalogue?.GetChapter(first.id) is { } meta)
        {
            (restartBookKeyCost, restartBookDiaCost) = first.IsFreeChapterAndPassFreeChapterPeriod ? (0, 0)
                : meta.IsDia ? (0, meta.GetDiaCostCount())
                : (meta.GetKeyCostCount(), 0);
            return;
        }

        // Names the first missing link. The order matters, because missing home data also makes
        // the chapter list null and would otherwise be reported as a missing book.
        Report("CalcKeyCost", (HomeData, Catalogue, book?.chapter) switch
        {
            (null, _, _) => "ホームデータがありません",
            (_, null, _) => "メタデータがありません",
            (_, _, null) => $"ブックデータがありません bookId={bookId}",
            (_, _, []) => $"チャプターデータがありません bookId={bookId}",
            (_, _, [var unlisted, ..]) => $"チャプターデータがありません bookId={bookId} chapterId={unlisted.id}",
        });
    }

    private void CalcCost()
    {
        if (FindParameter(nameof(CalcCost)) is not { } parameter)
            return;
        // The distance runs down to zero for bZeroInitialize and up to continueValue otherwise.
        // The step may be negative, so its size is used.
        var distance = Closed.bZeroInitialize ? CurrentValue : Closed.continueValue - CurrentValue;
        var unit = Math.Abs(parameter.add_value);
        // Rounds up to whole purchases: a distance of 7 with a step of 3 gives (7 + 3 - 1) / 3 =
        // 3, and at 20 diamonds each diaCost is 60. A step of 0 would divide by zero and gives 0
        // purchases, as does a mark already passed.
        buyCount = unit == 0 ? 0 : Math.Max(0, (distance + unit - 1) / unit);
        diaCost = buyCount * parameter.dia_count;
    }

    private InfoGetMetaData.BookParameter? FindParameter(string where)
    {
        var parameter = Catalogue?.GetBookParameterFromBookIdAndCode(bookId, Closed.parameterName);
        if (parameter == null)
            Report(where, Catalogue == null ? "メタデータがありません" : $"Code= \"{Closed.parameterName}\" のパラメーターが見つかりません");
        return parameter;
    }

    private void SetRestartChapterButtonListener() =>
        currentRestartChapterButton.SetButtonListener(() => view.StartStep(_OnClickRestart()), bOneShot: true);

    private void SetTryAgainListener() => view.buttonTryagainDia.SetButtonListener(TryAgain, bOneShot: true);

    private Step _OnClickRestart()
    {
        var isConfirmed = false;
        var dialog = Home.Modal.ModalManager.OpenRestartCheckModal(bookId, null, () => isConfirmed = true);
        yield return Wait.While(() => dialog.IsOpen);
        // Refusing the dialog and closing the shortage prompt both arm the button again, since the
        // first tap used up its listener.
        if (!isConfirmed)
            SetRestartChapterButtonListener();
        else if (CanPay(new(restartBookKeyCost, restartBookDiaCost), onPromptClosed: SetRestartChapterButtonListener))
            Decide(OnClickRestart);
    }

    private void TryAgain()
    {
        // The wallet must cover the points and another reading of this chapter together, so that
        // the reader does not buy points and then lack the price of the chapter.
        if (CanPay(new(restartChapterKeyCost, diaCost + restartChapterDiaCost), onPromptClosed: SetTryAgainListener))
            SceneManager.StartStepByInstance(BuyParameter());
    }

    private Step BuyParameter()
    {
        // Leaving during the call would pay for points and not use them.
        SetTappable(false);
        yield return null;
        var parameter = FindParameter(nameof(BuyParameter));
        // A value that already reaches the mark needs no purchase and goes straight to the
        // decision. This shortcut does not apply when the parameter has to return to zero.
        var isMet = parameter != null && !Closed.bZeroInitialize && CurrentValue >= Closed.continueValue;
        if (parameter != null && !isMet)
            yield return Purchase(parameter, onBought: () => isMet = true);

        if (isMet)
        {
            Decide(OnClickTryAgain);
            yield break;
        }
        // Reached when nothing was bought: the listener was used up and the colliders are off, so
        // both must be restored. After a success they stay off, because the gate is decided.
        SetTryAgainListener();
        SetTappable(true);
    }

    /// <summary>
    /// Success is told through onBought, since an iterator method can have no out parameter. If it
    /// is not called, BuyParameter makes the gate tappable again.
    /// </summary>
    private Step Purchase(InfoGetMetaData.BookParameter parameter, Action onBought)
    {
        if (buyCount <= 0)
        {
            Report(nameof(BuyParameter), $"購入回数が設定されていない={buyCount}");
            yield break;
        }

        var call = new BookBuyBookParameter
        {
            IsDisplayModalIfFailed = true,
            post_data = { book_parameter_id = parameter.id, quantity = buyCount },
        };
        yield return call.Send();
        if (!call.Succeeded)
            yield break;
        if (Array.Find(call.response_data.book_parameter, entry => entry.id == parameter.id) is { } bought)
        {
            // Takes the server's value instead of adding the points locally, and saves at once.
            main.bookDataManager.SetParameter(bookId, Closed.parameterName, bought.value);
            main.bookDataManager.SetThreshold(Closed.parameterName, bought.GetThreshold());
            main.bookDataManager.SaveNow();
        }
        call.response_data.item.Apply();
        onBought();
    }

    private void SetTappable(bool tappable) => view.Buttons.ForEach(button => button.SetColliderEnabled(tappable));
}
