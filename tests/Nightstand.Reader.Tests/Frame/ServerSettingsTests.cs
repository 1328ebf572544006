/*
 * Feeds hand-built server replies to the settings classes and reads back what they keep.
 * Configure, Store and Give wrap plain pairs into the reply each Setup or SetStoreUrl expects,
 * keeping order and duplicates. No server is connected, so values not given in a test are the
 * app's defaults.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Network.ServerStatusType;

namespace Nightstand.Reader.Tests.Frame;

public class ServerSettingsTests
{
    [AppFact]
    public void Server_settings_hold_their_defaults_until_given_and_pass_over_what_they_do_not_keep()
    {
        using var app = TestApp.Bare();
        var defaults = Snapshot();
        Assert.Equal([60d, 100, 100, true, true, false], defaults[..6]);

        // Two known ids that are not kept and one number outside the enum: none may throw or
        // change a value in the snapshot.
        Configure((CpapterNewTime, 1), (FirstBookInduction, 0), ((ServerStatusType)99, 0));
        Assert.Equal(defaults, Snapshot());

        // AdRate is given twice and the later entry wins, so 25 is expected and not 40.
        Configure((AdDisplay, 2), (AdRate, 40), (AdRate, 25), (ScrollType, 0), (AdDesign, 1));
        Assert.Equal((false, 25, false, true), (SystemConfigs.IsAdDisplay, SystemConfigs.AdRate,
            SystemConfigs.IsScrollTypeEnable, SystemConfigs.IsChangedAdDesign));
    }

    [AppFact]
    public void The_store_page_is_taken_only_from_a_filled_entry_for_our_platform()
    {
        using var app = TestApp.Bare();
        Assert.Equal("", UrlConfigs.GetServerUrl(ServerUrlType.userPolicy));

        // The other platform's address is passed over and the empty one for this platform does not
        // count, so the address stays null.
        Store((PlatformId.iOS, "https://example.org/other"), (PlatformId.Android, ""));
        Assert.Null(UrlConfigs.StoreUrl);

        Store((PlatformId.iOS, "https://example.org/other"), (PlatformId.Android, "https://example.org/ours"));
        // An empty entry must not wipe an address that was taken earlier.
        Store((PlatformId.Android, ""));
        Assert.Equal("https://example.org/ours", UrlConfigs.StoreUrl);
    }

    [AppFact]
    public void A_players_settings_reach_the_device_settings_as_the_server_means_them()
    {
        using var app = TestApp.Bare();
        var notifies = UserData.IsNotification;

        // The push flag sent is the opposite of the present setting, so taking it and ignoring it
        // give different results. It is ignored while the device setting is enabled and taken
        // otherwise.
        Give((ConfigTypeId.ChapterEndAdStopFlag, 1), (ConfigTypeId.TermAgreeFlag, 2), (ConfigTypeId.FirstGenreSelectFlag, 2),
            (ConfigTypeId.PushFlag, notifies ? 0 : 1));
        Assert.Equal((false, false, true), (UserData.IsEarnRewardOn, UserConfigs.TermDisplayFlag, UserConfigs.IsGenreSelected));
        Assert.Equal(Notification.Manager.IsDeviceSettingEnabled ? notifies : !notifies, UserData.IsNotification);

        // These flags use 1 and 2, not 0 and 1, so a test for non-zero would read them wrongly.
        Give((ConfigTypeId.ChapterEndAdStopFlag, 2), (ConfigTypeId.TermAgreeFlag, 1));
        Assert.Equal((true, true), (UserData.IsEarnRewardOn, UserConfigs.TermDisplayFlag));
    }

    /// <summary>
    /// The defaults test compares the first six entries by position, so a new setting belongs at
    /// the end.
    /// </summary>
    private static object[] Snapshot() =>
    [
        SystemConfigs.KeyRecoverySeconds, SystemConfigs.AdRate, SystemConfigs.EndAdRate, SystemConfigs.IsAdDisplay,
        SystemConfigs.IsScrollTypeEnable, SystemConfigs.IsChangedAdDesign, SystemConfigs.KeyRecoveryMax, SystemConfigs.ReReviewSeconds,
        SystemConfigs.ReSnsSeconds, SystemConfigs.ReEnqueteSeconds, SystemConfigs.QuestRepopTime, SystemConfigs.PatternMinimum,
    ];

    private static void Configure(params (ServerStatusType Id, int Value)[] settings) =>
        SystemConfigs.Setup(new()
        {
            status = { list = [.. settings.Select(entry => new SystemGetServerStatus.StatusList { id = entry.Id, value = entry.Value })] },
        });

    private static void Store(params (PlatformId Platform, string Url)[] urls) =>
        UrlConfigs.SetStoreUrl(new()
        {
            list = [.. urls.Select(entry => new Base.ResponseBase.StoreUrlList { platform_id = entry.Platform, url = entry.Url })],
        });

    private static void Give(params (ConfigTypeId Id, int Value)[] settings) =>
        UserConfigs.Setup(new() { list = [.. settings.Select(entry => new UserConfigValue { id = entry.Id, value = entry.Value })] });
}
