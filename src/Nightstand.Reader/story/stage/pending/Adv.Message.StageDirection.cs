/*
 * Extends Message with two optional anchors, null until set. Its templates hide the inherited
 * ones, so the type named in the calling code decides which getter runs.
 */
namespace Nightstand.Reader.Adv.Message;

/// <summary>The narration window.</summary>
public sealed class StageDirection : Message
{
    public static new Template<StageDirection> NovelTemplate => throw new NotImplementedException();

    public static new Template<StageDirection> AnimeTemplate => throw new NotImplementedException();

    public Anchor? AnchorTopLeft { get; set; }

    public Anchor? AnchorBottomRight { get; set; }
}
