/*
 * Buys one still by its id, then takes the new balances into the wallet and reports the diamonds
 * spent on it.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Unlocks a still of the album for diamonds.</summary>
public sealed class BookBuyStill() : Call<BookBuyStill.PostData, BookBuyStill.ResponseData>("book/buyStill")
{
    /// <summary>
    /// The amount is the old wallet total minus the new one: 500 falling to 450 reports 50, and a
    /// total that did not fall reports nothing.
    /// </summary>
    protected override void ApplyReply() =>
        response_data.item.ApplyAfterSpending(spent => Ad.Event.Manager.UseDiamondByStill(post_data.still_id, spent));

    public sealed class PostData : PostBase
    {
        public int still_id;
    }

    public sealed class ResponseData : ResponseBase
    {
        public StillState[] get_still = [];
        public ItemHolder item = new();
    }
}
