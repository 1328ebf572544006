/*
 * Puts up the modals that can interrupt the way into a chapter: the shortage prompt, the warning
 * of an unread previous book, and the advertisement. The last two are steps of ProcessPlayChapter,
 * the warning before the payment and the advertisement after it, and the warning can end the flow
 * through isStopped. The shortage prompt is static and touches no flow state.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using BookSave = Nightstand.Reader.Home.SaveData.Book.Manager;

namespace Nightstand.Reader.Home.Play;

partial class PlayFlow
{
    private const int Percent = 100;

    /// <summary>
    /// With WarnsBeforeAnyChapter, a previous book that the catalogue lacks passes the first test
    /// too, since null is no prologue; PrevBookWarningModalEnter drops that case by its own lookup.
    /// Otherwise only an uncleared current chapter of order 1 qualifies.
    /// </summary>
    private bool IsPrevBookWarningDue =>
        (WarnsBeforeAnyChapter
            ? Catalogue?.GetBook(BookMeta?.previous_book_id ?? 0) is not { IsPrologue: true }
            : Book is { IsExistPrologue: false } book && book.GetCurrentChapter() is { IsClear: false, order: 1 })
        && BookMeta is { IsPrevBookAlreadyRead: false } && !BookSave.GetOpenPrevWarning(bookId);

    /// <summary>
    /// Missing chapter metadata does not rule the advertisement out. Of the publishers only the
    /// first entry counts, and an empty or missing list allows it.
    /// </summary>
    private bool MayShowAd =>
        SystemConfigs.IsAdDisplay && !NoADParam.HasNoAD() && ChapterMeta is null or { IsKey: true, IsDia: false }
        && (IgnoresPublisherAds || Book?.publisher is not [{ is_ad: 0 }, ..]);

    /// <summary>Offers the shop. The finished action runs as soon as the prompt is up.</summary>
    public static Step ShopModalEnter(ShopType type, long shortfall, Action? onFinished, int panelDepth = 0)
    {
        yield return OpenShortagePrompt(ModalManager.GetItemShortageModal(null), type, shortfall, panelDepth);
        onFinished?.Invoke();
    }

    /// <param name="openShop">Opens the shop on a page, in place of the live home's shop.</param>
    public static Step OpenShortagePrompt(
        Shop.ShopItemShortage prompt, ShopType type, long shortfall, int panelDepth = 0, Action<Shop_Anime.ShopType>? openShop = null)
    {
        prompt.Settings = new() { shopType = type, needCount = shortfall, initialPanelDepth = panelDepth };
        prompt.OnClickShop = openShop is null ? () => SceneHome.OpenShop(ShopType.Special) : () => openShop(Shop_Anime.ShopType.Special);
        if (type == ShopType.Diamond)
            prompt.OnEnterFreeShop = openShop is null ? SceneHome.OpenFreeShop : () => openShop(Shop_Anime.ShopType.Free);
        yield return Wait.Until(prompt.IsReady);
        yield return prompt.In();
    }

    private Step PrevBookWarningModalEnter()
    {
        if (ShowPreviousBook is null || !IsPrevBookWarningDue || Catalogue?.GetBook(BookMeta!.previous_book_id) is not { } previous)
            yield break;
        Common.Loading.Manager.Off();
        var order = HomeData?.GetBook(previous.id)?.GetCurrentChapter()?.order ?? 0;
        yield return ModalManager.OpenPrevBookModal(
            previous.name, order, (int)previous.previous_book_type, onClick_ok: () => isStopped = true, onClick_cancel: null);

        BookSave.SetOpenPrevWarning(bookId, true);
        BookSave.Save();
        if (isStopped)
            ShowPreviousBook(previous.id);
        // Declining the previous book normally lets the flow go on to the payment; with
        // WarnsBeforeAnyChapter it ends here as well.
        isStopped |= WarnsBeforeAnyChapter;
    }

    private Step ProcessAD()
    {
        if (!IgnoresReloadMark && BookSave.IsForceReloadedChapter(bookId, chapterId))
        {
            BookSave.SetForceReloadedChapter(bookId, chapterId, false);
            yield break;
        }
        // With an AdRate of 30, a roll of 29 shows the advertisement and a roll of 30 skips it.
        if (!MayShowAd || Dice.Range(0, Percent) >= SystemConfigs.AdRate)
            yield break;

        var isAccepted = false;
        var notice = ModalManager.OpenAdCheckModal(() => isAccepted = true);
        yield return Wait.Until(() => isAccepted);
        yield return Ad.Placement.Manager.Show(Ad.Placement.Kind.StartChapter);
        yield return notice;
    }
}
