/*
 * Runs a sample offer in two server steps: opening the sheet asks for a one-time token, and the
 * take button spends it. If OnReward is set, the token is handed to that callback and the sheet
 * closes; otherwise the sheet redeems it for points itself and shows the outcome. OnReward has to
 * be set before the token request ends, because the wording chosen then depends on it.
 */
using System.Globalization;

namespace Nightstand.Reader.Services;

/// <summary>The sample offer: it pays free points, or announces a reward when it stands in for a rewarded placement.</summary>
public sealed class OfferSheet : StandInSheet
{
    public static readonly Template<OfferSheet> Template = new("StandIn_Offer", self => Above(Kit.Sheet(
        Kit.Heading("OFFER_TITLE"),
        Kit.Body("OFFER_TEXT"),
        Kit.Tile(Theme.SheetInner, 220, Kit.Column(16,
            Kit.Icon(Icons.Point, 72),
            self.status = Kit.Strong("OFFER_LOADING", StatusWidth).Leaded())),
        Kit.ButtonRow(self.closeButton = Kit.Secondary("STANDIN_CLOSE").AnswersBack(), self.takeButton = Kit.Primary("OFFER_TAKE")))));

    private const float StatusWidth = Theme.SheetInner - 2 * Theme.Margin;

    private Label status = null!;
    private ButtonWidget closeButton = null!;
    private ButtonWidget takeButton = null!;

    /// <summary>When set, the token goes here instead of being redeemed for points.</summary>
    public Action<OfferReward>? OnReward { get; set; }

    protected override Step OnStartStep()
    {
        SetButtonListener(closeButton, Close);
        // Stays off until a token has arrived, as there is nothing to take before that.
        takeButton.IsEnabled = false;
        var issue = new OfferIssueToken();
        yield return issue.Send();

        var offer = issue.response_data.offer;
        takeButton.IsEnabled = issue.Succeeded && offer.token.Length > 0;
        // The first match wins: a successful answer with an empty token leaves the button off and
        // gives OFFER_USED_UP, while a failed call gives OFFER_FAILED whatever the token.
        var words = !issue.Succeeded ? "OFFER_FAILED"
            : !takeButton.IsEnabled ? "OFFER_USED_UP"
            : OnReward is null ? "OFFER_POINTS"
            : "OFFER_GIFT";
        Say(words, offer);
        SetButtonListener(takeButton, () => StartStep(Take(offer)), bOneShot: true);
    }

    private Step Take(OfferIssueToken.Offer offer)
    {
        if (OnReward is not null)
        {
            // The digest serves as the request id, so the token itself need not be used as a name;
            // the reward is one Diamond.
            OnReward(new OfferReward(Secrets.Digest(offer.token), offer.token, nameof(Network.ItemId.Diamond), 1));
            Close();
            yield break;
        }

        // Closing now would refresh the shop before the points had arrived.
        takeButton.IsEnabled = closeButton.IsEnabled = false;
        var redeem = new OfferRedeemToken { post_data = { token = offer.token } };
        yield return redeem.Send();
        Say(redeem.Succeeded ? "OFFER_TAKEN" : "OFFER_FAILED", offer);
        // Only closing comes back: the take button stays off after either outcome.
        closeButton.IsEnabled = true;
    }

    /// <summary>
    /// The point count fills the {0} of a text that has one, and balancing comes last because it
    /// works on the new text.
    /// </summary>
    private void Say(string key, OfferIssueToken.Offer offer)
    {
        status.Text = string.Format(CultureInfo.InvariantCulture, LocalizeManager.GetUi(key), offer.point_count);
        status.Balance(StatusWidth);
    }
}
