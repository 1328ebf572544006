using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Services;

/// <summary>Asks our server for the one-time token of a sample offer.</summary>
public sealed class OfferIssueToken() : Call<Base.PostBase, OfferIssueToken.ResponseData>("offerwall/issueToken")
{
    public sealed class ResponseData : ResponseBase
    {
        public Offer offer = new();
    }

    public sealed class Offer
    {
        /// <summary>Empty once today's offers are used up.</summary>
        public string token = "";
        public int point_count;
        public int left_today;
    }
}

/// <summary>Turns a token into free points, which show at the next shop refresh.</summary>
public sealed class OfferRedeemToken() : Call<OfferRedeemToken.PostData, Base.ResponseBase>("offerwall/redeemToken")
{
    public sealed class PostData : PostBase
    {
        public string token = "";
    }
}
