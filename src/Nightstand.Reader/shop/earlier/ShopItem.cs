/*
 * Joins a catalogue entry to the ShopItemButton on the same node and passes its taps on. The owner
 * sets ShopItemInfo and OnClickEvent, then calls Initialize, which fills the card once and shows a
 * sale if the cached home data yields one. IsReady also waits for OnStart.
 */
using static Nightstand.Reader.Network.Api.ShopGetList;

namespace Nightstand.Reader.Shop;

/// <summary>The logic of an earlier shop card: its catalogue entry, its sale, and the buy that a tap asks for.</summary>
public sealed class ShopItem : BehaviourBase
{
    private ShopItemButton? mShopItemCtrl;

    public ShopItemInfo? ShopItemInfo { get; set; }

    public bool Started { get; private set; }

    public bool Initialized { get; private set; }

    public Action<ShopTypeShopItem>? OnClickEvent { private get; set; }

    public bool IsReady() => Started && Initialized && mShopItemCtrl != null;

    public void Initialize()
    {
        if (Initialized)
            return;
        mShopItemCtrl ??= Node.Get<ShopItemButton>();
        mShopItemCtrl?.Initialize(ShopItemInfo);
        // Clearing first leaves the sale block hidden when no sale is found; a missing sale id is
        // looked up as -1.
        mShopItemCtrl?.NoneSaleInfo();
        if (Network.InGamePollingManager.HomeDataChache is not null
            && Home.SceneHome.InfoGetNoticeCacheParam.GetSaleFromSaleId(ShopItemInfo?.SaleId ?? -1) is { } sale)
            mShopItemCtrl?.SetSaleInfo(ShopItemInfo?.LimitCount ?? 0, sale.Close);
        mShopItemCtrl?.RegistOnClickButtonEvent(OnClickButton);
        Initialized = true;
    }

    /// <summary>
    /// Has no effect before Initialize, which finds the button.
    /// </summary>
    public void SetParentScrollView(ScrollView view) => mShopItemCtrl?.SetParentScrollView(view);

    public void OnClickButton()
    {
        if (ShopItemInfo is { } entry)
            OnClickEvent?.Invoke(entry.ShopItem);
    }

    protected override void OnStart() => Started = true;

    protected override void OnDestroy()
    {
        OnClickEvent = null;
        base.OnDestroy();
    }
}
