using Nightstand.Server.Storage;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>The offer wall's tokens, each of which pays once, in points or in items.</summary>
internal static class OfferWallCalls
{
    private const int TokensKept = 8;

    /// <summary>The token is empty when today's offers are used up.</summary>
    public static object IssueToken(Call call)
    {
        var (left, digests) = (OffersLeft(call), call.Player.OfferTokenDigests);
        var token = left > 0 ? Secrets.NewToken() : "";
        if (left > 0)
            call.Player.OfferTokenDigests = [.. digests.Append(Secrets.Digest(token)).TakeLast(TokensKept)];
        return new { offer = new { token, point_count = call.Library.Shop.OfferWall.PointsAnOffer, left_today = left } };
    }

    public static object RedeemForPoints(Call call)
    {
        Redeem(call);
        call.Player.Wallet.Points += call.Library.Shop.OfferWall.PointsAnOffer;
        return new { point = ShopCalls.Points(call) };
    }

    /// <summary>The library says what an offer pays, whatever quantity the app reports.</summary>
    public static object RedeemForItems(Call call)
    {
        Refusal.Unless(call.Request.Int("quantity") >= 0, "The quantity is negative.");
        Redeem(call);
        call.Player.Wallet.Add(call.Library.Shop.OfferWall.Bonus);
        return new { item = Records.Balances(call) };
    }

    private static int OffersLeft(Call call) =>
        Math.Max(0, call.Library.Shop.OfferWall.OffersADay - call.Player.OffersPaid.In(call.Clock.Today));

    private static void Redeem(Call call)
    {
        Refusal.Unless(OffersLeft(call) > 0, "Today's offers are used up.");
        Refusal.Unless(call.Player.OfferTokenDigests.Remove(Secrets.Digest(call.Request.Text("token"))), "The token is unknown or used.");
        call.Player.OffersPaid = call.Player.OffersPaid.Plus(call.Clock.Today);
    }
}
