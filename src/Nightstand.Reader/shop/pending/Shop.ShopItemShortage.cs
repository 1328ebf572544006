/*
 * Carries the settings and callbacks of a prompt for a currency that has run short. The caller
 * describes the case in one Option and hooks its follow-ups to the Action properties.
 */
namespace Nightstand.Reader.Shop;

/// <summary>The prompt shown when a currency runs short.</summary>
public sealed class ShopItemShortage : MainBase
{
    public record struct Option(bool isAdv, Network.ShopType shopType, long needCount, int initialPanelDepth);

    public static Template<ShopItemShortage> Template => throw new NotImplementedException();

    public static ShopItemShortage? Instance { get; private set; }

    public override string ViewName => throw new NotImplementedException();

    public bool IsOpen { get; private set; }

    public Action? OnFinish { get; set; }

    public Action? OnClickKeyPlus { get; set; }

    public Action? OnClickDiamondPlus { get; set; }

    public Action? OnClickShop { get; set; }

    public Action? OnEnterFreeShop { get; set; }

    /// <summary>
    /// Option is a struct, so reading this yields a copy; to change one value, assign a whole new
    /// Option.
    /// </summary>
    public Option Settings { get; set; }

    protected override Step _In() => throw new NotImplementedException();

    protected override Step _Out() => throw new NotImplementedException();
}
