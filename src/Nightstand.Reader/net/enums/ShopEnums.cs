namespace Nightstand.Reader.Network;

/// <summary>Something a player can hold.</summary>
public enum ItemId
{
    Key = 1,
    Diamond = 2,
    NoAD = 3,
    KeyLimitUp = 4,
}

/// <summary>A tab of the shop.</summary>
public enum ShopType
{
    Key = 1,
    Diamond = 2,
    Special = 3,
}

/// <summary>The shape of a shop item's tile.</summary>
public enum ShopDisplayType
{
    Nomal = 1,
    Long = 2,
}

/// <summary>The badge on a shop item.</summary>
public enum ShopBadgeType
{
    New = 1,
    Deal = 2,
    BeginnerOnly = 3,
}

/// <summary>What a shop item's percentage stands for.</summary>
public enum ShopPercentType
{
    None = 0,
    Off = 1,
    Bonus = 2,
}

/// <summary>What a banner leads to.</summary>
public enum BannerType
{
    Shop = 1,
    PointTrade = 2,
    Book = 3,
}
