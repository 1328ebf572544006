/*
 * Links to the official site and the social accounts. OnOpening ties up the buttons of both
 * columns and then shows the column for the reader's language. Account addresses come from the
 * cached home data, the site's from the server settings. Every link button goes through Bind,
 * which opens the link and then holds the button pressed for a while.
 */
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Points to the official site, and to the social accounts that suit the reader's language.</summary>
public sealed partial class OfficialNoticeModal : SingleModal<OfficialNoticeModal>
{
    private const float HeldSeconds = 1;

    private Stack mGrid = null!;
    private Stack mGridJp = null!;
    private Button buttonWebsiteEn = null!;
    private Button buttonFacebookEn = null!;
    private Button buttonInstagramEn = null!;
    private Button buttonWebsiteJp = null!;
    private Button buttonTwitterJp = null!;
    private ButtonWidget mFadeButton = null!;
    private Button closeButton = null!;

    public override string ViewName => "公式からのお知らせモーダル";

    protected override void OnOpening()
    {
        BindAccount(buttonFacebookEn, SnsId.Facebook);
        BindAccount(buttonInstagramEn, SnsId.Instagram);
        BindAccount(buttonTwitterJp, SnsId.Twitter);
        Bind(buttonWebsiteEn, OnClick_OfficialSiteButton);
        Bind(buttonWebsiteJp, OnClick_OfficialSiteButton);
        CloseOn(mFadeButton, closeButton);

        var isJapanese = UserData.Language == LanguageId.Japanese;
        // The two conditions are opposites, so exactly one column shows.
        SetActive(mGrid, !isJapanese);
        SetActive(mGridJp, isJapanese);
    }

    /// <summary>
    /// Gives null while no home data is cached.
    /// </summary>
    private static string? UrlOf(SnsId account) => InGamePollingManager.HomeDataChache?.book_list.GetSnsUrl(account);

    private static void OnClick_OfficialSiteButton() => Links.Open(UrlConfigs.GetServerUrl(ServerUrlType.HomePage));

    // The browser takes a moment to come up; until then the button shows that it was heard.
    private static Step HoldPressed(Button button)
    {
        button.SetToggle(true);
        yield return Wait.Seconds(HeldSeconds);
        button.SetToggle(false);
    }

    private void BindAccount(Button button, SnsId account)
    {
        // An account with an empty address loses its button; a null address does not hide it.
        SetActive(button, UrlOf(account) != "");
        // The address is looked up again at the tap, so it follows home data that was renewed
        // while the modal was open.
        Bind(button, () => DeviceApp.OpenURLWithApp(UrlOf(account) ?? ""));
    }

    /// <summary>
    /// The link opens first and the held look follows as a separate step, so the wait never delays
    /// the link.
    /// </summary>
    private void Bind(Button button, Action open) => button.SetButtonListener(() =>
    {
        open();
        StartStep(HoldPressed(button));
    });
}
