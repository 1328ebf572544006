/*
 * Fetches the server settings, ties this device to an account, logs it in and collects consent.
 * The methods are steps that OnStartStep runs in its own order, with GetUrl first and ConnectPf
 * before UserLogin. ConnectPf may store a new TermId and AuthCode in AccountPlugin, and UserLogin
 * sends whatever is there by then. A step whose request fails ends early and hands control back to
 * the loop, while QuitWith keeps it for good. UserLogin also starts the splash picture in the
 * background and keeps its handle in coLoadingImage.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;
using Analytics = Nightstand.Reader.Ad.Event.Manager;

namespace Nightstand.Reader;

partial class SceneRoot
{
    private static Step GetUrl()
    {
        yield return App.ConnectServer();
        var call = new SystemGetUrl { IsDisplayModalIfFailed = true };
        yield return call.Send();
        // A failed call leaves ServerConfig as it was, and the step still ends normally.
        if (call.Succeeded)
            ServerConfig.Apply(call.response_data);
    }

    private static Step ConnectPf()
    {
        var deviceHash = AccountPlugin.GetAndroidIdHash();
        // The platform account is looked up by this hash, so with an empty one the step stops at
        // the dialog and the request is not built.
        if (deviceHash == "")
            yield return QuitWith("TITLE_ANDROIDERROR0_TEXT", "TITLE_ANDROIDERROR0_BUTTON");

        var call = new UserConnectPf
        {
            IsDisplayModalIfFailed = true,
            post_data =
            {
                auth_code = AccountPlugin.AuthCode,
                term_id = AccountPlugin.TermId,
                platform_id = PlatformId.Android,
                android_id = deviceHash,
            },
        };
        yield return call.Send();
        if (!call.Succeeded)
            yield break;

        var user = call.response_data.pf_user;
        // Both failure states end in QuitWith, whose step does not finish, so the account below is
        // stored only for other states.
        if (user.status == PfUserStatus.FindFaild)
            yield return QuitWith("TITLE_ANDROIDERROR1_TEXT", "TITLE_ANDROIDERROR1_BUTTON");
        if (user.status == PfUserStatus.UpdateFaild)
            yield return QuitWith("TITLE_ANDROIDERROR2_TEXT", "TITLE_ANDROIDERROR2_BUTTON");

        // A reply without the account must not wipe the one the device has.
        if (user.auth_code == "")
            yield break;
        (AccountPlugin.TermId, AccountPlugin.AuthCode) = (user.term_id, user.auth_code);
        // Init has already set this id if the device had an account; setting it again covers an
        // account that has just been issued or replaced.
        Analytics.CrashlyticsSetUserId(user.auth_code);
    }

    /// <summary>
    /// The dialog opens as soon as this is called, because the method is no iterator itself. The
    /// caller must yield the returned step, or it would run on behind the dialog.
    /// </summary>
    private static Step QuitWith(string textKey, string buttonKey)
    {
        Common.Modal.Manager.OpenOneButton("", GetUi(textKey), GetUi(buttonKey), World.RequestQuit);
        return Forever();
    }

    /// <summary>For a step that only the end of the scene, or of the app, should end.</summary>
    private static Step Forever()
    {
        while (true)
            yield return null;
    }

    private Step UserLogin()
    {
        // ExistingUserFlag uses the value Init noted before ConnectPf could store a terminal id,
        // so a fresh install sends 0 even though term_id is filled by now. ChapterEndAdStopFlag is
        // inverted: IsEarnRewardOn true sends 0, false sends 1.
        var call = new UserLogin
        {
            IsDisplayModalIfFailed = true,
            post_data =
            {
                auth_code = AccountPlugin.AuthCode,
                term_id = AccountPlugin.TermId,
                tracker_name = Analytics.AdjustTrackerName,
                country_code = DeviceApp.GetCountryCode(),
                platform_id = PlatformId.Android,
                config =
                [
                    Config(ConfigTypeId.Language, (int)UserData.Language),
                    Config(ConfigTypeId.ExistingUserFlag, bExistTermId ? 1 : 0),
                    Config(ConfigTypeId.ChapterEndAdStopFlag, UserData.IsEarnRewardOn ? 0 : 1),
                ],
            },
        };
        yield return call.Send();
        if (!call.Succeeded)
            yield break;

        // The player is known from here on, so their saved copies can be read while the remaining steps run.
        InGamePollingManager.BeginLoadingSavedCopies();
        Adv.BreakChapterManager.SendSaveData();
        if (call.response_data.player.is_created != 0)
            Analytics.NewUser();
        Home.SceneHome.loginPopupCacheParam.Init(call.response_data.popup);
        // Not waited for, so login goes on while the picture loads. The handle lets
        // StopLoadingImage cancel it once another screen takes over.
        coLoadingImage = StartStep(SetLoadingImage());
    }

    private Step UserAgreement()
    {
        if (!UserConfigs.TermDisplayFlag)
            yield break;
        yield return AskConsent(ServerUrlType.AndroidTermOfUse, "MODAL_TITLE_0105", "MODAL_MSG_0105", "BUT_NEXT_0105");
        yield return AskConsent(ServerUrlType.AndroidPrivacyPolicy, "MODAL_TITLE_0106", "MODAL_MSG_0106", "BUT_START_0106");
        // Sent only after both dialogs have been shown in turn. The reply is not waited for, so
        // start-up goes on at once.
        new UserSetConfig { post_data = { user_config = [Config(ConfigTypeId.TermAgreeFlag, 0)] } }.Send();
    }

    private Step AskConsent(ServerUrlType document, string titleKey, string checkKey, string buttonKey)
    {
        string? text = null;
        // Repeats until a text arrives, since the dialog cannot be filled without one. An empty
        // text counts as arrived; only null leads to another try, after one yield so that the loop
        // does not spin.
        while (true)
        {
            yield return WebTextHandler.Get(UrlConfigs.GetServerUrl(document), fetched => text = fetched);
            if (text is not null)
                break;
            yield return null;
        }

        var modal = Instantiate(NewUserConsentModal.Template, Node);
        modal.InitText(GetUi(titleKey), text, GetUi(checkKey), GetUi(buttonKey));
        yield return modal.Show();
    }

    /// <summary>Signs out of the social account if the server no longer links it to this reader.</summary>
    private static Step FacebookLogoutIfNeed()
    {
        var userId = SNS.Facebook.GetUserId();
        if (userId == "")
            yield break;
        var call = new UserGetTakeoverCodeOther
        {
            IsDisplayModalIfFailed = true,
            post_data = { takeover_type = TakeoverType.Facebook, takeover_code = userId },
        };
        yield return call.Send();
        // A failed request says nothing about the link, so the social session is kept then. It
        // ends only when the server answers with a status other than MyCode.
        if (call.Succeeded && call.response_data.takeover_status.status != TakeoverStatus.MyCode)
            SNS.Facebook.Logout();
    }

    private static UserConfigValue Config(ConfigTypeId id, int value) => new() { id = id, value = value };
}
