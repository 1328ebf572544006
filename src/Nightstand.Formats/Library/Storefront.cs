namespace Nightstand.Formats.Library;

public enum TileType { Series = 1, Sale = 2, Notice = 3, Survey = 4, Link = 5, OfferWall = 6 }

public enum SocialNetwork { Facebook = 1, Twitter = 2, Instagram = 3, Snapchat = 4, Pinterest = 5 }

/// <summary>A genre row of the books list.</summary>
public sealed record Category
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public List<int> Series { get; set; } = [];
}

/// <summary>A tile of the home feed, with the id of the series, sale, survey or link that it shows.</summary>
public sealed record FeedTile
{
    public TileType Type { get; set; } = TileType.Series;
    public int Id { get; set; }
}

/// <summary>A banner that leads to a book, to a shop item, or to the shop's free page where points are exchanged.</summary>
public sealed record Banner
{
    public int Book { get; set; }
    public int ShopItem { get; set; }
    public bool PointTrade { get; set; }
    public string Image { get; set; } = "";
}

/// <summary>A survey or another page that the feed offers.</summary>
public sealed record LinkTile
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public string Image { get; set; } = "";
    public string Thumbnail { get; set; } = "";
    public string Url { get; set; } = "";
    public Publisher? Publisher { get; set; }
}

/// <summary>The stories that a newcomer chooses from.</summary>
public sealed record FirstGenre
{
    public string Title { get; set; } = "";
    public List<GenreCard> Cards { get; set; } = [];
}

/// <summary>A card that starts the first chapter listed in a book.</summary>
public sealed record GenreCard
{
    public int Book { get; set; }
    public string Image { get; set; } = "";
    public string Summary { get; set; } = "";
    public string Button { get; set; } = "";
}

/// <summary>A picture for the loading screen, drawn by weight.</summary>
public sealed record LoadingImage
{
    public string Image { get; set; } = "";
    public int Weight { get; set; } = 1;
}

/// <summary>The invitation to share that follows a chapter.</summary>
public sealed record ShareMessage
{
    public int Id { get; set; }
    public string Title { get; set; } = "";
    public string Message { get; set; } = "";
}
