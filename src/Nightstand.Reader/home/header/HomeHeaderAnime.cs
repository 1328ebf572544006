/*
 * Keeps the header's balances, countdowns and buttons up to date and answers its taps. The static
 * methods reach the current header through instance; without one, UpdateKeyCount,
 * SetRecoveryTimeTxt and SetCloseButton do nothing. OnCreate gathers the tweens, OnStart binds the
 * buttons and loads the time format, and from then on Update redraws the keys and, once a sale is
 * known, its time left. The quest dot and the sale button are first set up by Init.
 */
using System.Globalization;
using Nightstand.Reader.Home;
using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Home_Anime.History;
using Nightstand.Reader.Network;
using static Nightstand.Reader.Home.SceneHome.SceneOption;

namespace Nightstand.Reader.Home_Anime;

/// <summary>The bar at the top of the home: the balances, the sale, quest and settings buttons, and the way out of a series.</summary>
public sealed partial class HomeHeaderAnime : UIBase
{
    private static HomeHeaderAnime? instance;

    private List<Tween> inoutTweens = [];
    private List<Tween> questInOutTweens = [];
    private string recoveryTimeFmtText = "";
    /// <summary>
    /// Null until SetupSaleInfo finds a sale, and Update leaves the countdown alone till then.
    /// </summary>
    private DateTime? saleCloseTime;

    public static HomeHeaderAnime? Instance => instance;

    public Node KeyLblTrans => pathCntLbl.Node;

    public Node DiaLblTrans => diamondCntLbl.Node;

    public Sprite PathSprite => pathSprite;

    public Sprite DiaSprite => diaSprite;

    public static void UpdateKeyCount()
    {
        // At zero nothing is drawn here: UpdateKeyDisplay decides between the count and the
        // recovery time.
        if (KeyParam.TotalKey > 0)
            instance?.ShowKeyCount();
    }

    public static void UpdateDiaCount() => SetText(instance?.diamondCntLbl, DiaParam.HeaderText);

    public static void SetRecoveryTimeTxt(double seconds)
    {
        // Split into parts for the localized format: 3725 seconds become 1, 2 and 5.
        var left = TimeSpan.FromSeconds(seconds);
        instance?.pathRecoveryTimeLbl.Text =
            string.Format(CultureInfo.InvariantCulture, instance.recoveryTimeFmtText, left.Hours, left.Minutes, left.Seconds);
    }

    public static void SetCloseButton(bool active) => instance?.SetCloseButtonActive(active);

    public static void SetLayer(RenderLayer.Kind kind) => RenderLayer.ChangeLayer(instance?.goRootPanel, kind);

    public void Init()
    {
        SetQuestBatch(InGamePollingManager.HomeDataChache?.IsNonViewQuest ?? false);
        SetupSaleInfo();
    }

    public void SetQuestBatch(bool active) => SetActive(batchQuestObj, active);

    /// <summary>Shows the sale button for the first sale that is still running, or hides it.</summary>
    public void SetupSaleInfo()
    {
        var sale = SceneHome.InfoGetNoticeCacheParam.GetFirstOrderSale();
        SetActive(saleBtn, sale is not null);
        if (sale is null)
            return;
        saleCloseTime = sale.Close;
        UpdateSaleTime();
    }

    /// <summary>The close button takes the place of the others.</summary>
    public void SetCloseButtonActive(bool active)
    {
        SetActive(topRightBtnsGrid, !active);
        SetActive(closeBtn, active);
    }

    public Step HeaderButtonsEnter() => PlayTweensAndWait(inoutTweens, TweenType.In);

    public Step PlayGetPathAnimation() => Play(getPathAnim);

    public Step PlayGetDiaAnimation() => Play(getDiamondAnim);

    protected override void OnCreate()
    {
        instance = this;
        inoutTweens = inoutAnimObj.GetAll<Tween>();
        questInOutTweens = questBtn.Node.GetAll<Tween>();
    }

    protected override void OnStart()
    {
        Bind(questBtn, OnClick_Quest);
        Bind(buyPathBtn, OnClick_Path);
        Bind(buyDiamondBtn, OnClick_Dia);
        Bind(settingBtn, OnClick_Settigs);
        Bind(saleBtn, OnClick_Sale);
        Bind(closeBtn, OnClick_Close);
        recoveryTimeFmtText = SceneHome.GetLocalize("HEADER_PATH_RECOVERY_TIME");
        ShowKeyCount();
        UpdateDiaCount();
        SetCloseButtonActive(false);
    }

    protected override void Update()
    {
        UpdateKeyDisplay();
        if (saleCloseTime is not null)
            UpdateSaleTime();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Leaves the field alone if a newer header has already taken it.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <remarks>A hidden header, as under the bookshelf home, plays nothing, and a clip that stands still is not waited for.</remarks>
    private static Step Play(ClipPlayer animation)
    {
        animation.Play();
        yield return Wait.While(() => animation.IsPlaying && animation.Node.IsActiveInTree);
    }

    /// <summary>
    /// Calls EndTutorial on the character selection, if there is one, before the button's own
    /// action, so the handlers need not do it.
    /// </summary>
    private static void Bind(ButtonWidget button, Action handler) => SetButtonListener(button, () =>
    {
        CharacterSelectMain.Instance.OrNull()?.EndTutorial();
        handler();
    });

    private void UpdateKeyDisplay()
    {
        // The recovery time shows only with no key left and time still to run; with no key and no
        // time the plain count comes back. This is checked on each Update, so a gained key swaps
        // the labels without a call from elsewhere.
        var isWaiting = KeyParam.TotalKey <= 0 && KeyRecoveryManager.RecoveryTime > 0;
        SetActive(pathRecoveryTimeObj, isWaiting);
        if (isWaiting)
        {
            SetActive(pathCntLbl, false);
            SetRecoveryTimeTxt(KeyRecoveryManager.RecoveryTime);
        }
        else
            ShowKeyCount();
    }

    private void ShowKeyCount()
    {
        SetActive(pathCntLbl, true);
        pathCntLbl.Text = KeyParam.HeaderText;
    }

    /// <summary>
    /// Hours are not wrapped at a day: 1 day, 2 hours and 5 minutes left reads 26:05. After the
    /// closing time SetupSaleInfo looks for a sale again, and shows that one or hides the button.
    /// </summary>
    private void UpdateSaleTime()
    {
        var left = saleCloseTime!.Value - GameTimer.Now;
        if (left < TimeSpan.Zero)
            SetupSaleInfo();
        else
            saleTimeLbl.Text = FormattableString.Invariant($"{(int)left.TotalHours}:{left.Minutes:00}");
    }

    private void OnClick_Quest()
    {
        // A tap is dropped while a tween on the button is enabled; with no tweens it goes through.
        if (!questInOutTweens.Exists(tween => tween.Enabled))
            SceneHome.OpenQuest();
    }

    /// <summary>
    /// OpenShop also marks the shop tab, so the footer follows; without a footer the tap opens
    /// nothing.
    /// </summary>
    private void OnClick_Path() => HomeFooterAnime.Instance?.OpenShop(ShopType.Key);

    private void OnClick_Dia() => HomeFooterAnime.Instance?.OpenShop(ShopType.Diamond);

    private void OnClick_Settigs()
    {
        SceneHome.OpenSetting();
        SetCloseButton(true);
    }

    private void OnClick_Sale() => SceneHome.OpenSale(SceneHome.InfoGetNoticeCacheParam.GetFirstOrderSale(), SceneHome.UpdateShopView);

    private void OnClick_Close()
    {
        // Does not return: the shortage window closes along with whatever is found below.
        if (Shop.ShopItemShortage.Instance.OrNull() is { IsOpen: true } shortage)
            StartStep(shortage.Out());

        var history = HistoryMain.Instance.OrNull();
        // Only one of the rest is dealt with per tap: a series first, since it can lie over the
        // history, then the history, then the settings.
        if ((CharacterSelectMain.Instance.OrNull() ?? SceneHome.Instance?.chapterSelectMain.OrNull()) is { } series)
        {
            StartStep(series.Out());

            // Over the reading history, the button has that still to close.
            if (HomeFooterAnime.NowMode != eMode.MY_LIST || history is { IsOpen: false })
                SetCloseButtonActive(false);
        }
        else if (history is { IsOpen: true })
        {
            StartStep(history.Out());
            SetCloseButtonActive(false);
        }
        else if (HomeFooterAnime.NowMode == eMode.SETTINGS)
        {
            // The settings button puts this one in its place, so it has to lead back.
            SceneHome.OpenFeature();
            // Init and not Open, which would run OpenFeature a second time.
            HomeFooterAnime.Instance?.Init(eMode.HOME);
        }
    }
}
