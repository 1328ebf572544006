namespace Nightstand.Formats.Library;

public enum StillShape { Tall = 1, Wide = 2 }

/// <summary>A flag or an ending, which the script names by its code.</summary>
public sealed record Milestone
{
    public int Id { get; set; }
    public string Code { get; set; } = "";
}

/// <summary>A keepsake that the script awards by its code.</summary>
public sealed record Trophy
{
    public int Id { get; set; }
    public string Code { get; set; } = "";
    public int ChapterOrder { get; set; }
    public string Title { get; set; } = "";
    public string Message { get; set; } = "";
    public string OnImage { get; set; } = "";
    public string OffImage { get; set; } = "";
}

/// <summary>A picture for the album; its id is unique in the library.</summary>
public sealed record Still
{
    public int Id { get; set; }
    public string Asset { get; set; } = "";

    /// <summary>How to get it, shown until it is owned.</summary>
    public string Hint { get; set; } = "";

    public string OnImage { get; set; } = "";
    public string OffImage { get; set; } = "";
    public bool Locked { get; set; }

    /// <summary>Its price in the album; nothing when it is not for sale.</summary>
    public Items Cost { get; set; } = new();

    /// <summary>For a prize; a book's stills have the book's shape.</summary>
    public StillShape Shape { get; set; } = StillShape.Tall;

    /// <summary>For a prize that is a piece: the still that it and the other pieces form.</summary>
    public int PieceOf { get; set; }
}
