using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>The last line that a character spoke, and the page that the reader is on.</summary>
public sealed class Message
{
    public int lastCommandId;

    /// <summary>The page of the running line; 0 between lines.</summary>
    public int lastMessageIndex;

    public DisplayPos lastCharaPos;
}
