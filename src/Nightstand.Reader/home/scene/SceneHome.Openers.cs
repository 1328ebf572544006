/*
 * Switches the home between its tabs in steps started with StartStep. An opener usually waits for
 * series screens and the quest list to leave, then calls ShowOnly, often through MakeWayFor, which
 * closes the rival tabs and notes the new one in shownTab. Only after that does it open its own
 * screen and set HomeFooterAnime.NowMode, which other code reads as the current tab. Every wait
 * lets another opener run in between, so state checked before a yield may have changed after it.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Home_Anime;
using static Nightstand.Reader.Home.SceneHome.SceneOption;

namespace Nightstand.Reader.Home;

// Each opener clears away what lies over the home, hides the other tabs, opens its own and records the footer's mode.
partial class SceneHome
{
    /// <summary>The tab that was made way for last. Openers can overlap, and the feed's is the slow one.</summary>
    private eMode shownTab;

    private Step ProcessOpenFeature()
    {
        yield return PlayOutSeriesScreens();
        // With the home tab already lit, playing out the series screens was all that was needed,
        // and the feed is not reset.
        if (HomeFooterAnime.NowMode == eMode.HOME)
            yield break;
        yield return LeaveQuestList();
        ShowOnly(eMode.HOME);
        Destroy(charaSelectMain, chapterSelectMain);
        DismissModals();
        yield return homeMainAnime.ResetList();
        foreach (var tween in transHomeTweens.SelectMany(node => node.GetAll<Tween>()).Where(tween => tween.Group == UIBase.TweenType.In))
        {
            // Another tab may hide the feed meanwhile, and a hidden tween never ends.
            tween.Restart();
            yield return Wait.While(() => tween.IsRunning);
        }
        // The tweens take time, so another opener may have run by now. If My list opened
        // meanwhile, shownTab is MY_LIST, and writing HOME here would make IsOnMyList false while
        // My list shows.
        if (shownTab == eMode.HOME)
            HomeFooterAnime.NowMode = eMode.HOME;
    }

    private Step ProcessOpenBooksList()
    {
        yield return PlayOutSeriesScreens();
        if (booksListMain.IsOpen)
            yield break;
        yield return LeaveQuestList();
        MakeWayFor(eMode.MY_BOOKSHLEF);
        booksListMain.OpenBooksList();
        HomeFooterAnime.NowMode = eMode.MY_BOOKSHLEF;
    }

    private Step _OpenMyListView()
    {
        yield return PlayOutSeriesScreens();
        // A second press on My list closes its history instead of opening the tab again.
        if (myListMain.IsOpen)
        {
            myListMain.CloseHistory();
            HomeHeaderAnime.SetCloseButton(false);
            yield break;
        }

        // My list lifts the block at the end of its way in.
        Common.TouchBlocker.ignoreAllEvents = true;
        yield return LeaveQuestList();
        MakeWayFor(eMode.MY_LIST);
        myListMain.OpenMyList();
        HomeFooterAnime.NowMode = eMode.MY_LIST;
    }

    private Step ProcessOpenSetting()
    {
        yield return LeaveQuestList(unlessLeaving: true);
        HomeHeaderAnime.SetCloseButton(false);
        // When settings already show, the screens above them play out one after another; otherwise
        // they are destroyed at once, because the tab beneath changes anyway.
        if (settingMain.IsOpen)
        {
            yield return PlayOut(charaSelectMain);
            yield return PlayOut(chapterStartMain);
            yield return PlayOut(chapterSelectMain);
            yield break;
        }
        Destroy(charaSelectMain, chapterStartMain, chapterSelectMain);
        ShowOnly(eMode.SETTINGS);
        settingMain.OpenSetting();
        HomeFooterAnime.NowMode = eMode.SETTINGS;
    }

    /// <summary>
    /// A positive shopItemId wins over page. OpenShopView(int) passes Special only to fill the
    /// parameter, and the page overload passes NoId.
    /// </summary>
    private Step ProcessOpenShop(Shop_Anime.ShopType page, int shopItemId)
    {
        if (shopMain.IsInRequest)
            yield break;
        yield return LeaveQuestList(unlessLeaving: true);
        MakeWayFor(eMode.SHOP);
        Dismiss(Album.StillNotGetBuyModal.Instance);
        Dismiss(Album.AlbumMain.Instance);
        if (shopItemId > 0)
            shopMain.OpenShop(shopItemId);
        else
            shopMain.OpenShop(page);
        HomeFooterAnime.NowMode = eMode.SHOP;
    }

    private void MakeWayFor(eMode tab)
    {
        ShowOnly(tab);
        Destroy(charaSelectMain, chapterStartMain, chapterSelectMain);
        DismissModals();
    }

    private void ShowOnly(eMode tab)
    {
        // Noted before anything closes, so that a feed still playing its tweens finds out it was
        // overtaken.
        shownTab = tab;
        transHomeTweens.ForEach(node => SetActive(node, tab == eMode.HOME));
        if (tab != eMode.MY_BOOKSHLEF)
            CloseBooksListView();
        if (tab != eMode.SETTINGS)
            CloseSettingView();
        if (tab != eMode.SHOP)
            CloseShopView();
        // The open check stands here because CloseMyListView, unlike the other three, has none of
        // its own.
        if (tab != eMode.MY_LIST && myListMain.IsOpen)
            CloseMyListView();
    }

    private Step PlayOutSeriesScreens()
    {
        // The null test is lazy: the chapter screen is tested only after the character screen has
        // played out.
        foreach (var screen in new[] { charaSelectMain, chapterSelectMain }.Where(screen => screen != null))
        {
            yield return PlayOut(screen);
            HomeHeaderAnime.SetCloseButton(false);
        }
    }

    /// <summary>
    /// Ends at once without a list. Otherwise it closes the list and waits until it is no longer
    /// open; with unlessLeaving, a list already on its way out is neither closed again nor waited
    /// for.
    /// </summary>
    private static Step LeaveQuestList(bool unlessLeaving = false)
    {
        if (QuestModal.Instance.OrNull() is not { } list || (unlessLeaving && list.IsOut))
            yield break;
        list.Close();
        yield return Wait.While(() => list.IsOpen);
    }

    private void DismissModals()
    {
        Dismiss(Shop.ShopItemShortage.Instance);
        Dismiss(ChapterStartModal.Instance);
        Dismiss(RestartModal.Instance);
        Dismiss(TrophyModal.Instance);
        Dismiss(DownloadApplicationModal.Instance);
        Dismiss(OfficialNoticeModal.Instance);
        Dismiss(SurveyModal.Instance);
        HomeHeaderAnime.SetCloseButton(false);
    }

    private static void Dismiss(ModalBase? modal) => modal.OrNull()?.Close();

    /// <summary>
    /// Runs the exit as a step of its own, so the caller goes on at once, unlike with a yielded
    /// PlayOut.
    /// </summary>
    private void Dismiss(MainBase? screen) => StartStep(PlayOut(screen));

    private static Step PlayOut(MainBase? screen)
    {
        if (screen != null)
            yield return screen.Out();
    }

    /// <summary>
    /// Removes the nodes with no exit animation; null entries are skipped.
    /// </summary>
    private static void Destroy(params ReadOnlySpan<MainBase?> windows)
    {
        foreach (var window in windows)
            window.OrNull()?.Node.Destroy();
    }
}
