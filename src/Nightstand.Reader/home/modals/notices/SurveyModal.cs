/*
 * Shows the survey from the home data as a promotion modal; SetupEnquete has to run before the
 * button is used, since it fills in the texts and picture and keeps the address that the button
 * opens.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Invites the reader to a survey on the web.</summary>
public sealed class SurveyModal : PromotionModal<SurveyModal>
{
    public static readonly Template<SurveyModal> Template = new("Modal_Survey", self => self.Layout("BUT_ENQUETES"));

    private string enqueteUrl = "";

    public override string ViewName => "アンケートモーダル";

    protected override Action Follow => OnClick_SurveyButton;

    public void SetupEnquete(InfoGetHomeData.Enquete enquete)
    {
        Present("MODAL_TITLE_0309", enquete.name, "MODAL_MSG_0309", enquete.description, enquete.image);
        enqueteUrl = enquete.url;
    }

    public void OnClick_SurveyButton() => Links.Open(enqueteUrl);
}
