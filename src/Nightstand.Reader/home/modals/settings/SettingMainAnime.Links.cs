/*
 * Opens the pages that the settings link to. Web and social pages go out through Links or
 * DeviceApp, and their button stays pressed for a fixed time. The terms and the privacy policy are
 * fetched as text and shown in a modal instead, with the button held until that modal is done.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Home_Anime.Setting;

partial class SettingMainAnime
{
    /// <summary>
    /// Opening a page outside gives no end to wait for, so the button is let go after this time.
    /// </summary>
    private const float LinkHeldSeconds = 1;

    public void OnClick_OfficialSite() => OpenPage(currentWebsiteBtn, ServerUrlType.HomePage);

    public void OnClick_Facebook() => OpenSocialPage(facebookBtn, SnsId.Facebook);

    public void OnClick_Instagram() => OpenSocialPage(instagramBtn, SnsId.Instagram);

    public void OnClick_Help() => OpenPage(helpBtn, ServerUrlType.Help);

    public void OnClick_Contact() => OpenPage(contactBtn, ServerUrlType.CustomerService);

    public void OnClick_TermsOfService() => StartStep(ShowDocument(termOfServiceBtn, "BUT_TERMS", ServerUrlType.AndroidTermOfUse));

    public void OnClick_Privacy() => StartStep(ShowDocument(privacyBtn, "BUT_PRIVACY", ServerUrlType.AndroidPrivacyPolicy));

    private static Step HoldBriefly(Button button)
    {
        var release = Hold(button);
        yield return Wait.Seconds(LinkHeldSeconds);
        release();
    }

    /// <summary>
    /// The button is released after a failed fetch as well, since ShowServerDocument then simply
    /// ends early.
    /// </summary>
    private static Step ShowDocument(Button button, string titleKey, ServerUrlType type)
    {
        var release = Hold(button);
        yield return ShowServerDocument(titleKey, type);
        release();
    }

    /// <summary>Fetches a page of the server's as text and shows it in the terms modal; a failed fetch has shown its own dialog.</summary>
    internal static Step ShowServerDocument(string titleKey, ServerUrlType type)
    {
        // Set only by the callback of the fetch, so null afterwards means that no text came.
        string? document = null;
        yield return Loading.During(WebTextHandler.Get(UrlConfigs.GetServerUrl(type), text => document = text));
        if (document is not null)
        {
            // Title and text are set before Show, which is waited for, so the caller's step lasts
            // as long as the modal.
            var modal = ModalManager.GetTermsOfUseModal();
            modal.SetTitleText(LocalizeManager.GetUi(titleKey));
            modal.SetStatementLabel(document);
            yield return modal.Show();
        }
    }

    private void OpenPage(Button button, ServerUrlType type)
    {
        Links.Open(UrlConfigs.GetServerUrl(type));
        StartStep(HoldBriefly(button));
    }

    private void OpenSocialPage(Button button, SnsId id)
    {
        // Without home data or an address for this network, an empty string is passed on.
        DeviceApp.OpenURLWithApp(InGamePollingManager.HomeDataChache?.book_list.GetSnsUrl(id) ?? "");
        StartStep(HoldBriefly(button));
    }
}
