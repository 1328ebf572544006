/*
 * Declares one view with two templates, NovelTemplate and AnimeTemplate; reading either throws
 * NotImplementedException.
 */
namespace Nightstand.Reader.Adv.Select.Feeling;

/// <summary>The options of a feeling choice.</summary>
public sealed class SelectView : UIBase
{
    public static Template<SelectView> NovelTemplate => throw new NotImplementedException();

    public static Template<SelectView> AnimeTemplate => throw new NotImplementedException();
}
