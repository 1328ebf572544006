namespace Nightstand.Formats.Library;

public enum SkinType { Novel = 1, Anime = 2 }

/// <summary>One route through a series. A book without chapters is coming soon.</summary>
public sealed record Book
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string Image { get; set; } = "";
    public string Thumbnail { get; set; } = "";
    public string ModalImage { get; set; } = "";
    public string CommentUrl { get; set; } = "";
    public Character? Character { get; set; }
    public List<string> CharacterPages { get; set; } = [];

    /// <summary>The series' publisher when left out.</summary>
    public Publisher? Publisher { get; set; }

    /// <summary>Its chapters have order 0, and the server lists them in every book of the series that names it as previous.</summary>
    public bool Prologue { get; set; }

    public int PreviousBook { get; set; }
    public bool SpinOff { get; set; }

    /// <summary>Left out of the series screen and the shelf, as a prologue book usually is.</summary>
    public bool Hidden { get; set; }

    public bool New { get; set; }
    public Mark Mark { get; set; }
    public int Skin { get; set; }
    public SkinType SkinType { get; set; } = SkinType.Novel;
    public bool Depth { get; set; }

    /// <summary>The chapters it will have when complete; 0 when it has them all.</summary>
    public int PlannedChapters { get; set; }

    /// <summary>Given the first time each chapter is finished.</summary>
    public Items ChapterReward { get; set; } = new();

    public List<Chapter> Chapters { get; set; } = [];
    public List<Parameter> Parameters { get; set; } = [];
    public List<Milestone> Flags { get; set; } = [];
    public List<Milestone> Endings { get; set; } = [];
    public List<Trophy> Trophies { get; set; } = [];
    public StillShape StillShape { get; set; } = StillShape.Tall;
    public List<Still> Stills { get; set; } = [];
    public List<Recommendation> Recommendations { get; set; } = [];

    /// <summary>Books announced at the end of this one.</summary>
    public List<int> ComingSoon { get; set; } = [];
}

/// <summary>The person a book is about.</summary>
public sealed record Character
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string Thumbnail { get; set; } = "";
    public string Image { get; set; } = "";
    public string Profile { get; set; } = "";
    public string Summary { get; set; } = "";
}

/// <summary>A book suggested at the end of another.</summary>
public sealed record Recommendation
{
    public int Id { get; set; }
    public int Book { get; set; }
    public string Message { get; set; } = "";
}
