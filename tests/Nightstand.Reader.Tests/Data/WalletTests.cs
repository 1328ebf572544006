/*
 * Covers the key and diamond balances: spending, taking over the balances in server replies, keys
 * recovering with time, and the clock that recovery runs on. Balances, quests and settings live in
 * static state, so a test sets up what it needs through the helpers below before acting. Quest
 * progress is read from the same objects that the wallet updates.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Tests.Data;

public sealed class WalletTests
{
    private const string Status = "system/getServerStatus";

    [AppFact]
    public void Spending_takes_free_units_first_and_counts_each_towards_the_quests_that_want_it()
    {
        using var app = TestApp.WithoutServer();
        // The first two quests want one kind of item; the third names no target and so counts both
        // kinds.
        var quests = GiveQuests(Quest(QuestType.Item, 3, ItemId.Key), Quest(QuestType.Item, 9, ItemId.Diamond), Quest(QuestType.Item, 9));
        KeyParam.SetKeyParameters(3, 5);
        var changes = 0;
        KeyParam.RegistUpdateKeyCount(() => changes++);

        // Of the 4 keys, 3 come from the free ones and 1 from the 5 bought, leaving 0 and 4. The
        // next call asks for 5, more than is left, so it takes nothing and fires no change. The
        // key quest stops at its goal of 3 while the open one reaches 4.
        KeyParam.UseKey(4);
        KeyParam.UseKey(5);

        Assert.Equal((0, 4, 1), (KeyParam.FreeKey, KeyParam.PurchaseKey, changes));
        Assert.Equal([3, 0, 4], quests.Select(quest => quest.value));
        Assert.True(QuestManager.IsAchievedItemQuest);
    }

    [AppFact]
    public void Each_call_takes_the_balances_of_its_reply_by_its_own_rule()
    {
        using var app = TestApp.Bare().LogIn();
        var quests = GiveQuests(Quest(QuestType.Buy, 99), Quest(QuestType.Item, 99));
        KeyParam.SetKeyParameters(1, 0);
        DiaParam.SetDiaParameters(30, 0);

        // From 1 key to 6 the buying quest gains 5, and the fall in diamonds counts for nothing.
        // Opening a chapter adds 1 to the item quest although 3 keys went. The point trade's
        // balances are ignored, the shop list's are taken without touching quests, and the quest
        // notice changes no balance but clears the quest data.
        AnswerWithBalances(app, new ShopBuy(), keys: 6, diamonds: 20);
        Assert.Equal((6, 20, 5, 0), Standing());
        AnswerWithBalances(app, new BookOpenChapter(), keys: 3, diamonds: 25);
        Assert.Equal((3, 25, 5, 1), Standing());
        AnswerWithBalances(app, new ShopPointTrade(), keys: 50, diamonds: 50);
        Assert.Equal((3, 25, 5, 1), Standing());
        AnswerWithBalances(app, new ShopGetList(), keys: 2, diamonds: 50);
        Assert.Equal((2, 50, 5, 1), Standing());
        AnswerWithBalances(app, new InfoGetNoticeQuest(), keys: 9, diamonds: 9);
        Assert.Equal((2, 50, 5, 1), Standing());
        Assert.False(QuestManager.IsExistQuestData);

        (long, long, int, int) Standing() => (KeyParam.TotalKey, DiaParam.TotalDia, quests[0].value, quests[1].value);
    }

    [AppFact]
    public void A_reply_with_a_gap_in_its_balances_takes_the_rest()
    {
        using var app = TestApp.Bare().LogIn();
        app.Server.Reply("shop/getList", """
            {"api_status":{"api_status":1},"item":{"list":[null,{"id":1,"free_count":4,"paid_count":1}]}}
            """);

        Assert.True(app.Call(new ShopGetList()).Succeeded);
        // The null entry is passed over, and free and paid units add up: 4 + 1.
        Assert.Equal(5, KeyParam.TotalKey);
    }

    [AppTheory]
    [InlineData(150, 0, 0, 30)]
    [InlineData(120, 0, 0, 60)]
    [InlineData(300, 200, 3, 40)]
    [InlineData(300, 900, 5, 0)]
    public void Keys_come_back_in_step_with_the_server_up_to_the_limit(int fullIn, int secondsAway, int keys, int countdown)
    {
        using var app = TestApp.WithoutServer();
        // With the seconds set to 0, recovery runs at one key a minute. In the third case 200
        // seconds have passed, giving 3 keys, and 100 remain until full, so the next key is 40
        // away. At 120 left the countdown shows a whole 60, not 0; past the full time keys stop at
        // 5.
        Configure((ServerStatusType.KeyRecoveryMax, 5), (ServerStatusType.KeyRecoverySec, 0));
        var start = new DateTime(2031, 5, 1);
        KeyRecoveryManager.SetServerTimeParameter(
            new() { base_time = Base.DateTimeToStr(start), full_time = Base.DateTimeToStr(start.AddSeconds(fullIn)) });
        GameTimer.SettingServerBaseTime(Base.DateTimeToStr(start.AddSeconds(secondsAway)));

        new Node("Header").Add<KeyRecoveryManager>();
        app.Frames(2);

        Assert.Equal((keys, countdown), ((int)KeyParam.TotalKey, (int)Math.Round(KeyRecoveryManager.RecoveryTime)));
    }

    [AppFact]
    public void Coming_back_from_the_background_sets_the_clock_again()
    {
        using var app = TestApp.Bare().LogIn();
        var before = GameTimer.Now;
        // Three failures keep the clock unset long enough for the loading cover to be seen before
        // a retry succeeds.
        app.Server.Fail(Status, Fault.Http500, 3);

        app.Pause().Skip(TimeSpan.FromHours(3)).Resume().Run(1);
        Assert.True(GameTimer.IsResetTimer && Common.Loading.Manager.IsVisible);
        app.WaitUntil(() => !GameTimer.IsResetTimer).Frames();

        // Compared to one decimal of an hour, which leaves room for the time the retries take.
        Assert.Equal(3, (GameTimer.Now - before).TotalHours, 1);
        Assert.False(Common.Loading.Manager.IsVisible);
    }

    [AppFact]
    public void A_reboot_in_the_middle_of_setting_the_clock_does_not_stop_keys_for_good()
    {
        using var app = TestApp.Bare().LogIn();
        // A silent server leaves the status request hanging, so the reset arrives while the clock
        // is still marked as being set. That mark must fall, or the next return from the
        // background could not set the clock.
        app.Server.Fail(Status, Fault.Silence);
        app.Pause().Resume().Run(1);

        Network.Manager.Reset();
        app.Frames(2);
        Assert.False(GameTimer.IsResetTimer);

        app.Pause().Resume().Run(1);
        Assert.False(GameTimer.IsResetTimer);
    }

    private static void Configure(params (ServerStatusType Id, int Value)[] settings) =>
        SystemConfigs.Setup(new() { status = { list = [.. settings.Select(entry => Setting(entry.Id, entry.Value))] } });

    private static SystemGetServerStatus.StatusList Setting(ServerStatusType id, int value) => new() { id = id, value = value };

    /// <summary>
    /// Leaving out the targets gives an empty list, which makes a quest that accepts every item.
    /// </summary>
    private static InfoGetHomeData.Quest Quest(QuestType type, int goal, params ItemId[] targets) =>
        new() { type = type, max_value = goal, target = [.. targets.Select(item => new InfoGetHomeData.Target { target_id = (int)item })] };

    /// <summary>
    /// Returns the array now held by the cached home data, so callers see progress on these very
    /// objects.
    /// </summary>
    private static InfoGetHomeData.Quest[] GiveQuests(params InfoGetHomeData.Quest[] quests) =>
        (InGamePollingManager.HomeDataChache = new() { quest = quests }).quest;

    private static void AnswerWithBalances(TestApp app, Base call, int keys, int diamonds)
    {
        // Keys are sent as free units and diamonds as paid ones; the count left out of each entry
        // reads as zero.
        app.Server.Reply(call.ApiPath, $$$"""
            {"api_status":{"api_status":1},"item":{"list":[{"id":1,"free_count":{{{keys}}}},{"id":2,"paid_count":{{{diamonds}}}}]}}
            """);
        app.Call(call);
    }
}
