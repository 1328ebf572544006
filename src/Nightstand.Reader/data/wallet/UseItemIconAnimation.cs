using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network;

namespace Nightstand.Reader;

/// <summary>Flies a key or a diamond out of the home header to its own object, where it is spent.</summary>
public sealed class UseItemIconAnimation : ItemIconAnimation
{
    public Step PlayingAnim(ItemId item)
    {
        if (item < 0 || HomeHeaderAnime.Instance.OrNull() is not { } header)
            yield break;
        header.StartStep(PlayCounterAnimation(header, item));
        if (item is ItemId.Key or ItemId.Diamond)
            yield return Fly([item == ItemId.Diamond ? header.DiaSprite : header.PathSprite], Node);
    }
}
