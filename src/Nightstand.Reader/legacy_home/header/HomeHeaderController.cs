/*
 * Keeps the header's balances, quest button and sale countdown current and passes taps on to the
 * host. OnCreate registers the instance that the static members act on, and Initialize then
 * decides on the quest and sale buttons. From then on Update refreshes the sale time each frame,
 * and a sale that has run out sends it back to SetupSaleInfo to look for the next. Key, diamond
 * and quest taps raise static events, while a sale tap opens its modal here.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Controller;

/// <summary>The header of the bookshelf home: balances with the key countdown, quests and the running sale.</summary>
/// <remarks>The live home drives the key countdown each frame, so the static members do nothing while no such header exists.</remarks>
public sealed partial class HomeHeaderController : UIBase
{
    private static HomeHeaderController? _instance;

    private bool _started;
    private bool _initialized;
    /// <summary>
    /// MinValue means that no sale has been found yet, and Update then leaves the countdown alone.
    /// </summary>
    private DateTime saleCloseTime = DateTime.MinValue;

    public static event Action? QuestBtn_Callback;

    public static event Action<ShopType>? KeyBtn_Callback;

    public static event Action<ShopType>? DiaBtn_Callback;

    public static HomeHeaderController? Instance => _instance.OrNull();

    public static Node? KeyLblTrans => Instance?.mKeyNumber.Node;

    public static Node? DiaLblTrans => Instance?.mDiamondNumber.Node;

    public bool IsReady => _started && _initialized;

    public static void SetRecoveryActive(bool active)
    {
        // Writes only on a change, so a call in every frame does not set the node again and again.
        if (Instance?.mRecoveryTime is { } group && group.IsActive != active)
            group.IsActive = active;
    }

    /// <param name="time">Seconds until the next key; whole days are left out.</param>
    public static void SetRecoveryTimeTxt(double time)
    {
        // 3725 seconds give 01:02:05. Hours is only the part below a day, so 90000 seconds, or 25
        // hours, give 01:00:00.
        var left = TimeSpan.FromSeconds(time);
        SetText(Instance?.mRecoveryTimeKey, FormattableString.Invariant($"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}"));
    }

    public static void SetQuestButtonActive(bool active)
    {
        if (Instance?.mQuestBtn is { } quest && quest.Node.IsActive != active)
            quest.Node.IsActive = active;
    }

    public static void UpdateKeyCount() => SetText(Instance?.mKeyNumber, KeyParam.HeaderText);

    public static void UpdateDiaCount() => SetText(Instance?.mDiamondNumber, DiaParam.HeaderText);

    public static Step PlayGetKeyAnimation() => Play(Instance?.mGetKeyAnim);

    public static Step PlayGetDiaAnimation() => Play(Instance?.mGetDiaAnim);

    public void Initialize()
    {
        // Without cached home data or with an empty quest list the button is hidden.
        SetQuestButtonActive(InGamePollingManager.HomeDataChache?.GetUnAchievedQuestList() is { Count: > 0 });
        SetupSaleInfo();
        _initialized = true;
    }

    /// <summary>Shows the sale button for the first sale still open, or hides it.</summary>
    /// <remarks>The close time stays when the button hides, so that each frame looks again and a later sale shows without a call.</remarks>
    public void SetupSaleInfo()
    {
        if (SceneHome.InfoGetNoticeCacheParam.GetFirstOrderSale() is not { } sale)
        {
            SetActive(saleBtn, false);
            return;
        }
        // Stored before UpdateSaleTime, which compares it with the clock. The sale has to be open
        // still, as a past time leads from there back to this method.
        saleCloseTime = sale.Close;
        SetActive(saleBtn, true);
        UpdateSaleTime();
    }

    protected override void OnCreate()
    {
        SetButtonListener(mQuestBtn.button, OnClick_Quest);
        SetButtonListener(mBuyKeyBtn.button, OnClick_Key);
        SetButtonListener(mBuyDiamondBtn.button, OnClick_Dia);
        SetButtonListener(saleBtn.button, OnClick_Sale);
        // From here on the static members reach this header; OnDestroy gives the place up again.
        _instance = this;
        (_started, _initialized, saleCloseTime) = (false, false, DateTime.MinValue);
        SetText(mKeyNumber, KeyParam.HeaderText);
        SetText(mDiamondNumber, DiaParam.HeaderText);
    }

    protected override void OnStart() => _started = true;

    protected override void Update()
    {
        // The time is checked even while the sale button is hidden, as long as one sale has been
        // found before.
        if (_initialized && saleCloseTime > DateTime.MinValue)
            UpdateSaleTime();
    }

    protected override void OnDestroy()
    {
        // The static events drop all their handlers here, so a host has to subscribe again for the
        // next header.
        base.OnDestroy();
        (QuestBtn_Callback, KeyBtn_Callback, DiaBtn_Callback) = (null, null, null);
        saleCloseTime = DateTime.MinValue;
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    private static Step Play(ClipPlayer? animation)
    {
        // With no header the step ends at once, so a caller can wait on it in either case.
        if (animation.OrNull() is not { } player)
            yield break;
        player.Play();
        // Also ends when the node goes inactive, so that a hidden header does not keep its caller
        // waiting for the clip.
        yield return Wait.While(() => player.IsPlaying && player.Node.IsActiveInTree);
    }

    private void UpdateSaleTime()
    {
        if (saleCloseTime < GameTimer.Now)
        {
            SetupSaleInfo();
            return;
        }
        var left = saleCloseTime - GameTimer.Now;
        // Days are counted into the hours: 1 day, 2 hours and 5 minutes show as 26:05. Seconds are
        // dropped, so the last minute reads 0:00.
        SetText(Instance?.saleTimeLbl, FormattableString.Invariant($"{(int)left.TotalHours}:{left.Minutes:00}"));
    }

    private void OnClick_Key() => KeyBtn_Callback?.Invoke(ShopType.Key);

    private void OnClick_Dia() => DiaBtn_Callback?.Invoke(ShopType.Diamond);

    private void OnClick_Quest() => QuestBtn_Callback?.Invoke();

    private void OnClick_Sale()
    {
        // The sale is looked up again at the tap, since the button may have been drawn earlier. No
        // sale, an unreadable close time or a past one ends the tap here.
        if (SceneHome.InfoGetNoticeCacheParam.GetFirstOrderSale() is not { } sale
            || !Base.TryParseTime(sale.close, out var close) || close < GameTimer.Now)
            return;
        Modal.SaleModal? modal = null;
        // A sale marked as both kinds is treated as a purchase. One marked as neither leaves modal
        // null, and nothing opens.
        if (sale.IsBuy)
        {
            var buy = Modal.ModalManager.GetSaleBuyModal();
            // The first shop item is read only when the modal's callback runs, not while the modal
            // is set up.
            buy.Init(sale.image, () => SceneHome.ShopBuy(sale.shop_item[0].id, AfterBuy, null));
            modal = buy;
        }
        else if (sale.IsShop)
        {
            var shop = Modal.ModalManager.GetSaleShopModal();
            shop.Init(sale.image, () => SceneHome.OpenShop(ShopType.Special));
            modal = shop;
        }
        if (modal is not null)
            StartStep(modal.In());
    }

    /// <summary>
    /// Runs as the purchase callback: the sale button is chosen anew, and the shop view is
    /// refreshed with it.
    /// </summary>
    private void AfterBuy()
    {
        SetupSaleInfo();
        SceneHome.UpdateShopView();
    }
}
