using Nightstand.Formats.Library;

namespace Nightstand.Packer.Scripts;

/// <summary>A script with what the catalogue must know of it.</summary>
public sealed class CompiledStory
{
    public ScriptRecord Script { get; } = new([], []);

    /// <summary>The options of each choice, in script order.</summary>
    public List<List<StoryOption>> Choices { get; } = [];

    public List<Signboard> Signboards { get; } = [];

    /// <summary>Everything outside the script that it names.</summary>
    public List<Reference> References { get; } = [];

    public int Words { get; set; }
}

/// <summary>An option of a choice, with its price in diamonds and the book parameter that waives it.</summary>
public sealed record StoryOption(string Text, int Diamonds, string? Parameter)
{
    public bool GivesStill { get; set; }
}

public enum ReferenceKind { Bundle, Image, AlbumStill, Parameter, GlobalParameter, Trophy, Flag, Ending }

/// <summary>A name that a script uses; for a bundle, with the entry that it needs.</summary>
public sealed record Reference(ReferenceKind Kind, string Name, SourcePlace Place, string Entry = "");
