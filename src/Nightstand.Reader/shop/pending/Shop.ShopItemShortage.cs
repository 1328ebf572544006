namespace Nightstand.Reader.Shop;

/// <summary>The prompt shown when a currency runs short.</summary>
public sealed class ShopItemShortage : UIBase
{
    public static Template<ShopItemShortage> Template => throw new NotImplementedException();

    public Action? OnFinish { get; set; }

    public Action? OnClickKeyPlus { get; set; }

    public Action? OnClickDiamondPlus { get; set; }

    public Action? OnClickShop { get; set; }

    public Setting Settings { get; set; } = new();

    public Step In() => throw new NotImplementedException();

    public sealed class Setting
    {
        public bool isAdv;
        public Network.ShopType shopType;
        public long needCount;
        public int initialPanelDepth;
    }
}
