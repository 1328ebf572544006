namespace Nightstand.Formats.Library;

/// <summary>One sitting of a book.</summary>
public sealed record Chapter
{
    public int Id { get; set; }

    /// <summary>The name of its script.</summary>
    public string Code { get; set; } = "";

    public int Order { get; set; }
    public string Summary { get; set; } = "";
    public Items Cost { get; set; } = new();
    public int Version { get; set; } = 1;
    public int ReadSeconds { get; set; }

    /// <summary>Marked as new until the player has started it.</summary>
    public bool New { get; set; }

    public bool ComingSoon { get; set; }
    public Period? Free { get; set; }
    public Period? PassFree { get; set; }

    /// <summary>While it runs, the book's chapter reward grows by <see cref="BoostCount"/>.</summary>
    public Period? Boost { get; set; }

    public int BoostCount { get; set; }

    /// <summary>The id of the share message offered after it, which leads to <see cref="ShareUrl"/>.</summary>
    public int ShareMessage { get; set; }

    public string ShareUrl { get; set; } = "";
    public bool AsksReview { get; set; }
    public bool AsksSurvey { get; set; }
    public List<string> MapImages { get; set; } = [];
    public List<Signboard> Signboards { get; set; } = [];
    public List<Choice> Choices { get; set; } = [];

    /// <summary>The folder of a comic chapter's pages.</summary>
    public string ComicFolder { get; set; } = "";
}

/// <summary>A caption that the script shows by its code.</summary>
public sealed record Signboard
{
    public int Id { get; set; }
    public string Code { get; set; } = "";
    public string Message { get; set; } = "";
}

/// <summary>A question of a chapter, numbered as in its script.</summary>
public sealed record Choice
{
    public int Id { get; set; }
    public int Number { get; set; }
    public List<ChoiceWord> Words { get; set; } = [];
}

/// <summary>An option of a choice; its id is unique in the library.</summary>
public sealed record ChoiceWord
{
    public int Id { get; set; }
    public int Number { get; set; }
    public string Text { get; set; } = "";
    public Items Cost { get; set; } = new();

    /// <summary>The id of the book parameter that can unlock it.</summary>
    public int Parameter { get; set; }

    public bool GivesStill { get; set; }
}
