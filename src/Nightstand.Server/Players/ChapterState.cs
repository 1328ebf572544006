namespace Nightstand.Server.Players;

internal enum ChapterStatus { Unread, Reading, AlreadyRead }

/// <summary>A player's way through one chapter.</summary>
internal sealed class ChapterState
{
    public ChapterStatus Status { get; set; }
    public bool Paid { get; set; }
    public bool Seen { get; set; }
    public bool Cleared { get; set; }
    public int Progress { get; set; }

    /// <summary>The app's save of the place where the reader left, as opaque text.</summary>
    public string Save { get; set; } = "";

    /// <summary>The book's earned parameter values when the chapter was first started; null before that.</summary>
    public Dictionary<int, int>? Beginning { get; set; }
}
