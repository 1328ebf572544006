namespace Nightstand.Formats.Library;

public enum ShopTab { Key = 1, Diamond = 2, Special = 3 }

public enum ShopBadge { None, New, Deal, BeginnerOnly }

/// <summary>What is for sale, and what free points are worth.</summary>
public sealed record Shop
{
    public List<ShopItem> Items { get; set; } = [];
    public List<Sale> Sales { get; set; } = [];
    public OfferWall OfferWall { get; set; } = new();
}

/// <summary>A pack bought in the store when it has a product id, else for its cost, which may be nothing.</summary>
public sealed record ShopItem
{
    public int Id { get; set; }
    public ShopTab Tab { get; set; } = ShopTab.Special;
    public string Name { get; set; } = "";
    public string Note { get; set; } = "";
    public string Image { get; set; } = "";
    public bool Wide { get; set; }
    public ShopBadge Badge { get; set; }
    public int PercentOff { get; set; }
    public int PercentBonus { get; set; }
    public string Product { get; set; } = "";

    /// <summary>In cents.</summary>
    public int Price { get; set; }

    public Items Cost { get; set; } = new();
    public Items Gives { get; set; } = new();

    /// <summary>Purchases for each player in one round of its period or sale; 0 for no limit.</summary>
    public int Limit { get; set; }

    public Period? Period { get; set; }

    /// <summary>The sale during which alone it is sold.</summary>
    public int Sale { get; set; }
}

/// <summary>A time during which some shop items are on offer.</summary>
public sealed record Sale
{
    public int Id { get; set; }
    public Period Period { get; set; } = new();
    public string Image { get; set; } = "";
    public string Thumbnail { get; set; } = "";
}

/// <summary>What an offer pays, and the exchange of free points.</summary>
public sealed record OfferWall
{
    public int OffersADay { get; set; }
    public int PointsAnOffer { get; set; }

    /// <summary>What an offer pays when it is claimed as items instead of points.</summary>
    public Items Bonus { get; set; } = new();

    public int ExchangePoints { get; set; }
    public int ExchangeDiamonds { get; set; }
}
