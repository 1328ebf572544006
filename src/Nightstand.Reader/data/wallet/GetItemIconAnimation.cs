using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network;

namespace Nightstand.Reader;

/// <summary>Flies the icons under its object into the home header's counter, which then reacts.</summary>
public sealed class GetItemIconAnimation : ItemIconAnimation
{
    public Step PlayingAnim(ItemId item)
    {
        if (HomeHeaderAnime.Instance.OrNull() is not { } header)
            yield break;
        yield return Fly(Node.GetAllInChildren<Sprite>(), item == ItemId.Diamond ? header.DiaLblTrans : header.KeyLblTrans);
        if (header != null)
            yield return PlayCounterAnimation(header, item);
    }
}
