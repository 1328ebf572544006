using System.Text.Json;

namespace Nightstand.Formats.Library;

/// <summary>
/// Everything the server knows that is the same for every player. Lists are shown in the order written. An image is a path below the
/// images folder; a URL is absolute, or relative to the server ("pages/help").
/// </summary>
public sealed record StoryLibrary
{
    public const string FileName = "library.json";
    internal const string UnknownVersion = "1";

    /// <summary>The content version, which the packer derives from all that it wrote.</summary>
    public string Version { get; set; } = UnknownVersion;

    public List<Series> Series { get; set; } = [];
    public List<Category> Categories { get; set; } = [];
    public List<Parameter> GlobalParameters { get; set; } = [];

    /// <summary>Stills that belong to no book: the prizes of quests and calendars.</summary>
    public List<Still> PrizeStills { get; set; } = [];

    public List<ShareMessage> ShareMessages { get; set; } = [];
    public FirstGenre FirstGenre { get; set; } = new();
    public List<FeedTile> Feed { get; set; } = [];
    public List<Banner> Banners { get; set; } = [];
    public List<int> RecommendedBooks { get; set; } = [];
    public List<LinkTile> Surveys { get; set; } = [];
    public List<LinkTile> Links { get; set; } = [];
    public Dictionary<SocialNetwork, string> SocialPages { get; set; } = [];
    public List<LoadingImage> LoadingImages { get; set; } = [];

    public Dictionary<ServerStatus, int> Statuses { get; set; } = [];
    public Gifts Gifts { get; set; } = new();
    public Shop Shop { get; set; } = new();
    public List<Quest> Quests { get; set; } = [];
    public List<Calendar> Calendars { get; set; } = [];
    public List<Popup> Popups { get; set; } = [];

    public Dictionary<TutorialType, List<TutorialPage>> Tutorials { get; set; } = [];
    public Dictionary<MessageType, string> Messages { get; set; } = [];
    /// <summary>Shown while a story opens.</summary>
    public List<string> Tips { get; set; } = [];

    /// <summary>Shown while a comic opens: a comic has no options, backlog or endings.</summary>
    public List<string> ComicTips { get; set; } = [];
    public List<Reminder> Reminders { get; set; } = [];
    public List<string> RefusedWords { get; set; } = [];
    public Dictionary<UrlType, string> Urls { get; set; } = [];
    public List<Page> Pages { get; set; } = [];

    /// <exception cref="JsonException">The text is not a library.</exception>
    public static StoryLibrary FromJson(ReadOnlyMemory<byte> json) => LibraryJson.Read(json);

    /// <summary>Only the version and the links, which take a fraction of the whole read: the rest is skipped unread.</summary>
    /// <exception cref="JsonException">The text is not a library.</exception>
    public static StoryLibrary HeadFromJson(ReadOnlyMemory<byte> json)
    {
        var head = JsonSerializer.Deserialize(json.Span, LibraryJson.Default.LibraryHead)
            ?? throw new JsonException("The library is empty.");
        return new StoryLibrary { Version = head.Version, Urls = head.Urls };
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, LibraryJson.Default.StoryLibrary);
}
