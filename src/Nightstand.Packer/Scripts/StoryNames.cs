namespace Nightstand.Packer.Scripts;

/// <summary>The words that writers use in place of ids.</summary>
public sealed record StoryNames
{
    public const string FileName = "names.yaml";

    public Dictionary<string, Speaker> Speakers { get; set; } = [];
    public Dictionary<string, int> Faces { get; set; } = [];
    public Dictionary<string, int> Backgrounds { get; set; } = [];
    public Dictionary<string, int> Sounds { get; set; } = [];

    public static StoryNames Load(string folder) =>
        Path.Join(folder, FileName) is var path && File.Exists(path) ? YamlFile.Read<StoryNames>(path) : new();
}

/// <summary>Someone who can speak a line.</summary>
public sealed record Speaker
{
    /// <summary>"character/base", or the id of a custom character.</summary>
    public string Id { get; set; } = "";

    /// <summary>The "character/base" whose pictures a custom character is made of.</summary>
    public string? Looks { get; set; }

    /// <summary>On the name plate, when it is not the word that the script uses.</summary>
    public string? Name { get; set; }

    /// <summary>The remote image that stands for them in a chat.</summary>
    public string? Profile { get; set; }
}
