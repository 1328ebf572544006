namespace Nightstand.Reader.Network;

/// <summary>How far the player has come with a chapter.</summary>
public enum ChapterStatus
{
    Unread = 0,
    Reading = 1,
    AlreadyRead = 2,
}

/// <summary>Whether a chapter is opened for a first reading or for another.</summary>
public enum StartType
{
    Start = 1,
    Restart = 2,
}

/// <summary>What a choice was paid with.</summary>
public enum CostType
{
    Item = 1,
    Parameter = 2,
    Advertisement = 3,
}

/// <summary>How a still is won.</summary>
public enum StillType
{
    Book = 1,
    Quest = 2,
    QuestFlagment = 3,
}

/// <summary>Whether a series is played as a story or read as a comic.</summary>
public enum ScriptType
{
    Novel = 1,
    Comic = 2,
}

/// <summary>A series proper, or a themed selection of other series' books.</summary>
public enum SeriesType
{
    Normal = 1,
    Feature = 2,
}

/// <summary>The medium of a page of a series' introduction.</summary>
public enum SeriesContentType
{
    Image = 1,
    Movie = 2,
}

/// <summary>How a book follows the one before it.</summary>
public enum PreviousBookType
{
    None = 0,
    Prev = 1,
    SpinOff = 2,
}

/// <summary>Whether a book's backgrounds go out of focus behind a speaker.</summary>
public enum DepthMode
{
    Off = 0,
    On = 1,
}

/// <summary>The look of the story scene.</summary>
public enum SkinType
{
    Novel = 1,
    Anime = 2,
}

/// <summary>How a story parameter is shown.</summary>
public enum ParameterType
{
    Number = 1,
    Gauge = 2,
}
