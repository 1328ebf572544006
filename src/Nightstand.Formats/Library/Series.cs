namespace Nightstand.Formats.Library;

public enum Mark { None, Hot, PickUp }

/// <summary>A story world and its books.</summary>
public sealed record Series
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string SubTitle { get; set; } = "";
    public string Summary { get; set; } = "";
    public string TopImage { get; set; } = "";
    public string HelpImage { get; set; } = "";
    public List<Thumbnail> Thumbnails { get; set; } = [];
    public Introduction? Introduction { get; set; }
    public Publisher? Publisher { get; set; }
    public bool Comic { get; set; }

    /// <summary>Marked as new until the player has opened it.</summary>
    public bool New { get; set; }

    public Mark Mark { get; set; }
    public List<Book> Books { get; set; } = [];
}

/// <summary>A feed picture in its two shapes.</summary>
public sealed record Thumbnail
{
    public string Image { get; set; } = "";
    public string WideImage { get; set; } = "";
}

/// <summary>The pages shown the first time a series is opened.</summary>
public sealed record Introduction
{
    public string Title { get; set; } = "";
    public string Text { get; set; } = "";
    public List<IntroductionPage> Pages { get; set; } = [];
}

/// <summary>A picture, or a film when it has a URL.</summary>
public sealed record IntroductionPage
{
    public string Image { get; set; } = "";
    public string Url { get; set; } = "";
}

/// <summary>Who is credited for a series, book or link.</summary>
public sealed record Publisher
{
    public string Name { get; set; } = "";
    public string Image { get; set; } = "";
    public bool AllowsAds { get; set; } = true;
}
