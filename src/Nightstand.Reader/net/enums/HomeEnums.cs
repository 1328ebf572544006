namespace Nightstand.Reader.Network;

/// <summary>The promotion mark on a series or book.</summary>
public enum PrType
{
    Hot = 1,
    PickUp = 2,
}

/// <summary>What a tile of the home feed shows.</summary>
public enum ContentType
{
    Series = 1,
    Sales = 2,
    Info = 3,
    Enquate = 4,
    Other = 5,
    Tapjoy = 6,
}

/// <summary>A social network.</summary>
public enum SnsId
{
    Facebook = 1,
    Twitter = 2,
    Instagram = 3,
    Snapchat = 4,
    Pinterest = 5,
}

/// <summary>What a quest counts.</summary>
public enum QuestType
{
    Item = 1,
    Chapter = 2,
    Book = 3,
    Friend = 4,
    Login = 5,
    TrophyAll = 6,
    TrophyBook = 7,
    TrophyChapter = 8,
    Buy = 9,
}

/// <summary>The badge on a quest.</summary>
public enum QuestBadgeType
{
    None = 0,
    SpecialOffer = 1,
    LimitedTime = 2,
    New = 3,
}

/// <summary>Where a popup or a quest's button leads.</summary>
public enum PopupType
{
    Sale = 1,
    Series = 2,
    Shop = 3,
    Url = 4,
    Setting = 5,
    None = 6,
    Book = 7,
}
