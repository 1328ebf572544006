/*
 * Runs the help screen of the bookshelf home, whose buttons lead to a browser page, to a document
 * shown in the app or to the item check modal. The click handlers light a button's highlight, and
 * a step or an exit hook puts it out again once the action is over. OnStart labels and binds the
 * buttons, then sets Started, which IsReady reports.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Home_Anime.Setting;
using Nightstand.Reader.Network;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home.Help;

/// <summary>The bookshelf home's help: questions and answers, support, the small print, and the reader's items.</summary>
public sealed partial class HelpMain : ShelfScreen
{
    private const float HighlightSeconds = 1;

    public override string ViewName => "ヘルプ";

    protected override Node ViewAnime => mViewAnimeObj;

    public override bool IsReady() => Started;

    public void OpenHelp() => Open();

    public void CloseHelp() => Close();

    public void OnClick_HelpButton() => StartStep(OpenHelpUrl());

    public void OnClick_TermsOfServiceButton() => StartStep(OpenTermsOfServiceUrl());

    public void OnClick_PrivacyButton() => StartStep(OpenPrivacyUrl());

    public void OnClick_ContactSupportButton() => StartStep(OpenContactSupportUrl());

    public void OnClick_ItemCheckButton()
    {
        PushedBtnAnimation(mItemCheckBtnOnObj);
        var modal = ModalManager.GetItemCheckModal();
        // Hooked up before the modal comes in, so that the highlight goes out with the modal's
        // exit event. StartStep doesn't hold this method until In has ended.
        modal.OnExitEvent = () => PushedBtnReverseAnimation(mItemCheckBtnOnObj);
        StartStep(modal.In());
    }

    public Step OpenHelpUrl() => OpenInBrowser(ServerUrlType.Help, mHelpBtnOnObj);

    public Step OpenContactSupportUrl() => OpenInBrowser(ServerUrlType.CustomerService, mContactSupportBtnOnObj);

    public Step OpenTermsOfServiceUrl() => ShowText("BUT_TERMS", ServerUrlType.AndroidTermOfUse, mTermOfServiceBtnOnObj);

    public Step OpenPrivacyUrl() => ShowText("BUT_PRIVACY", ServerUrlType.AndroidPrivacyPolicy, mPrivacyBtnOnObj);

    protected override void OnStart()
    {
        foreach (var (button, key) in new (Button, string)[]
        {
            (mHelpBtn, "BUT_HELP"), (mTermOfServiceBtn, "BUT_TERMS"), (mPrivacyBtn, "BUT_PRIVACY"), (mItemCheckBtn, "BUT_ITEMDATA"),
            (mContactSupportBtn, "BUT_SUPPORT"),
        })
            button.SetText(GetUi(key));
        mHelpBtn.SetButtonListener(OnClick_HelpButton);
        mTermOfServiceBtn.SetButtonListener(OnClick_TermsOfServiceButton);
        mPrivacyBtn.SetButtonListener(OnClick_PrivacyButton);
        mItemCheckBtn.SetButtonListener(OnClick_ItemCheckButton);
        mContactSupportBtn.SetButtonListener(OnClick_ContactSupportButton);
        mCloseBtn.SetButtonListener(CloseHelp);
        base.OnStart();
        // Set last, so that whoever waits on IsReady finds the labels and listeners in place.
        Started = true;
    }

    // Looked up at every opening, since the store's currency may have changed.
    protected override void OnOpening() => SetActive(mItemCheckBtn, UserConfigs.IsJPYMode);

    private static Step OpenInBrowser(ServerUrlType type, Node highlight)
    {
        DeviceApp.OpenURLWithApp(UrlConfigs.GetServerUrl(type));
        PushedBtnAnimation(highlight);
        // Nothing here tells when the reader leaves the browser, so the highlight is timed instead
        // of waiting for an end.
        yield return Wait.Seconds(HighlightSeconds);
        PushedBtnReverseAnimation(highlight);
    }

    private static Step ShowText(string titleKey, ServerUrlType type, Node highlight)
    {
        PushedBtnAnimation(highlight);
        // The highlight lasts as long as the document's own step, which is waited for here. The
        // title key is the one that labels the button, so both carry the same words.
        yield return SettingMainAnime.ShowServerDocument(titleKey, type);
        PushedBtnReverseAnimation(highlight);
    }
}
