using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.AtHome;

namespace Nightstand.Reader.Tests.Journeys;

/// <summary>
/// The newcomer's road, from a first launch to a paid choice past the gate, with one thing going wrong on the way. Whatever it is,
/// the reader is told what the trouble is, gets to the end of the road, has paid once, and keeps what the server took in.
/// </summary>
public partial class FaultTests
{
    // Eleven failures in a row use up a call's tries.
    private const int Tries = 11;

    // What a newcomer has once the paid option is bought, and only once, when no gift came on the way. The road takes no key.
    private const long DiamondsAtTheEnd = 17, KeysAtTheEnd = 3;

    // NIGHTSTAND_ALL_FAULTS=1 runs every row of both tables in place of the few that stand for them.
    private static readonly bool IsWholeTable = Environment.GetEnvironmentVariable("NIGHTSTAND_ALL_FAULTS") == "1";

    public enum Damage { None, Truncated, Garbage, Unwritable }

    /// <summary>Each call and download of the road, with each way the line can fail and each status that ends or holds a call.</summary>
    public static TheoryData<string, string> LineCases() => Rows(LineTable(), ShortLineTable);

    [AppTheory]
    [MemberData(nameof(LineCases))]
    public void A_failing_call_or_download_is_told_and_the_road_goes_on(string subject, string failure)
    {
        using var app = TestApp.Launch().WithoutPopups();
        var target = Calls.GetValueOrDefault(subject) ?? Downloads.GetValueOrDefault(subject);
        var isFault = Enum.TryParse<Fault>(failure, out var fault);
        if (isFault)
            app.Server.Fail(target!.Path, fault, Tries, target.When);
        else if (failure != "None")
            app.Server.Answer(target!.Path, Enum.Parse<AppStatus>(failure), when: target.When);
        var told = target is null ? null : Told(target, failure);

        var road = new Road();
        var hasArrived = Travel(app, road);
        if (hasArrived && target is not null)
            Linger(app, road, target, failure, told);
        Assert.Equal(told is null ? [] : new[] { told }, road.Dialogs.Distinct());
        var gates = IsPrologueAcknowledged(subject, failure) ? 1 : 2;
        if (target is null)
            AssertTheTablesHoldTheRoad(app);
        if (isFault && target is { IsDownload: false })
            AssertTriedAsOneRequest(app, target);
        var isCharged = !IsPaymentRefused(subject, failure);
        if (hasArrived)
        {
            Assert.Equal(gates, road.PrologueGates);
            AssertPaidOnce(app, road, isCharged);
            return;
        }
        Assert.Equal(Update, told);
        var gatesBefore = road.PrologueGates;
        app.Reopen(again =>
        {
            var road = new Road();
            Assert.True(Travel(again, road), "The road ended in another update");
            Assert.Empty(road.Dialogs);
            Assert.Equal(gates, gatesBefore + road.PrologueGates);
            AssertPaidOnce(again, road, isCharged);
        });
    }

    [AppFact]
    public void A_newcomer_behind_an_address_that_made_its_hours_worth_is_told_the_library_is_busy_and_goes_on_when_the_hour_is_up()
    {
        // Each install makes a device and its player: fifteen are all that one address may make in an hour.
        const int Installs = 15;
        using var app = TestApp.Launch().WithoutPopups();
        app.OnAnotherDevice(
            others =>
            {
                others.Connect();
                for (var i = 0; i < Installs; i++)
                    Assert.True(others.Call(new Network.Api.UserConnectPf { post_data = { android_id = $"device {i}" } }).Succeeded);
            },
            bare: true);

        // A minute before the hour is up the address may still make nothing, and at the hour it may.
        var told = new List<string?>();
        foreach (var wait in new[] { TimeSpan.FromMinutes(59), TimeSpan.FromMinutes(1) })
        {
            app.WaitUntil(() => OpenDialog() is not null);
            told.Add(OpenDialog());
            Assert.Equal("", AccountPlugin.TermId);
            app.Skip(wait).Tap("Try again").WaitUntil(() => OpenDialog() is null);
        }
        var road = new Road();
        Assert.True(Travel(app, road), "The app asked to be updated");

        Assert.Equal([Busy, Busy], told);
        Assert.Empty(road.Dialogs);
        Assert.Single(app.Server.Requests("user/connectPf").Select(sent => (int?)sent["request_counter"]).Distinct());
        Assert.Single(app.Server.Requests("user/login"));
        Assert.Equal(1, Network.Api.UserLogin.LastResponse?.player.is_created);
        AssertPaidOnce(app, road);
    }

    /// <summary>Each of the app's own files, by what it holds, and each way a disk can spoil it.</summary>
    public static TheoryData<string, Damage> DiskCases() => Rows(DiskTable(), ShortDiskTable);

    [AppTheory]
    [MemberData(nameof(DiskCases))]
    public void A_reader_killed_at_the_paid_choice_goes_on_from_a_spoilt_disk(string file, Damage damage)
    {
        using var app = TestApp.Launch().WithoutPopups();
        var player = KillAtThePaidChoice(app, inTheBackground: WrittenInTheBackground.Contains(file));
        if (file == "")
            AssertTheFilesHoldTheDisk(app.Folder);
        if (damage != Damage.None)
        {
            var paths = damage == Damage.Unwritable ? [Folders[file]()] : Files[file]();
            Assert.NotEmpty(paths);
            foreach (var path in paths)
                Spoil(path, damage);
        }

        app.Reopen(again =>
        {
            var road = new Road();
            if (damage == Damage.Unwritable && file is "bundles" or "images")
            {
                // A story is not read without room for what it shows: the reader is told, and goes on once there is room.
                road.Remedy = (NoRoom, () => File.Delete(Folders[file]().TrimEnd(Path.DirectorySeparatorChar)));
            }
            Assert.True(Travel(again, road), "The app asked to be updated");
            Assert.Equal(road.Remedy is var (told, _) ? new[] { told } : [], road.Dialogs.Distinct());
            AssertNothingLost(again, road, player);
            if (file == "")
                AssertTheTablesHoldTheWayBack(again);
        });
    }

    /// <summary>Each call and download that only a returning reader's road makes, with each way it can fail.</summary>
    public static TheoryData<string, string> ReturnCases() => Rows(ReturnTable(), ShortReturnTable);

    [AppTheory]
    [MemberData(nameof(ReturnCases))]
    public void A_failing_call_or_download_on_the_way_back_into_the_chapter_is_told_and_the_place_is_kept(string subject, string failure)
    {
        using var app = TestApp.Launch().WithoutPopups();
        var player = KillAtThePaidChoice(app, inTheBackground: true);

        app.Reopen(again =>
        {
            var target = ReturnCalls.GetValueOrDefault(subject) ?? ReturnDownloads[subject];
            var isFault = Enum.TryParse<Fault>(failure, out var fault);
            if (isFault)
                again.Server.Fail(target.Path, fault, Tries, target.When);
            else
                again.Server.Answer(target.Path, Enum.Parse<AppStatus>(failure), when: target.When);
            var told = Told(target, failure);

            var road = new Road();
            var hasArrived = Travel(again, road);
            Assert.True(hasArrived || failure == nameof(AppStatus.AppUpdate), "The app asked to be updated");
            if (hasArrived)
                Linger(again, road, target, failure, told);
            Assert.Equal(told is null ? [] : new[] { told }, road.Dialogs.Distinct());
            if (isFault && !target.IsDownload)
                AssertTriedAsOneRequest(again, target);
            if (hasArrived && IsWalletLate(subject, failure))
            {
                AssertNothingLost(again, road, player, isWalletLate: true);
                var shown = DiaParam.TotalDia;
                var balances = again.Call(new Network.Api.ShopGetList()).response_data.item.list;
                var kept = balances.Single(balance => balance.id == ItemId.Diamond).Total;
                Assert.True(kept > shown, "The server gave nothing that the login bonuses would have told");
                again.Reopen(next =>
                {
                    next.WaitUntil(() => Network.Api.UserLogin.LastResponse is not null);
                    Assert.Equal(kept, DiaParam.TotalDia);
                    next.AssertWalletIsTheServers();
                });
                return;
            }
            if (hasArrived)
            {
                AssertNothingLost(again, road, player);
                return;
            }
            again.Reopen(updated =>
            {
                var road = new Road();
                Assert.True(Travel(updated, road), "The road ended in another update");
                Assert.Empty(road.Dialogs);
                AssertNothingLost(updated, road, player);
            });
        });
    }

    /// <summary>The whole table, or the rows that stand for it.</summary>
    private static TheoryData<TSubject, TFailure> Rows<TSubject, TFailure>(
        IEnumerable<(TSubject, TFailure)> table, HashSet<(TSubject, TFailure)> shortTable)
    {
        var rows = new TheoryData<TSubject, TFailure>();
        foreach (var (subject, failure) in table.Where(row => IsWholeTable || shortTable.Contains(row)))
            rows.Add(subject, failure);
        return rows;
    }

    /// <summary>A newcomer's first launch, with nothing going wrong, up to the paid choice in the chapter after the prologue.</summary>
    private static void ReadToThePaidChoice(TestApp app) =>
        app.AcceptTerms().Tap("Romance").ReadToGate().Tap("Next chapter").ReadUntil(() => app.Sees(ThePaidChoice));

    /// <summary>Kills the process at the paid choice, in the background or in front of the reader, and gives the player it had.</summary>
    private static int KillAtThePaidChoice(TestApp app, bool inTheBackground)
    {
        ReadToThePaidChoice(app);
        if (inTheBackground)
            app.Pause();
        app.Frames(2).Kill();
        return Network.Manager.PlayerId;
    }

    /// <summary>
    /// The reader who came back is the same, has paid once, and goes on from the place saved, with the prologue still read.
    /// </summary>
    private static void AssertNothingLost(TestApp app, Road road, int player, bool isWalletLate = false)
    {
        AssertPaidOnce(app, road, isWalletLate: isWalletLate);
        Assert.Equal(player, Network.Manager.PlayerId);
        Assert.Equal(0, road.PrologueGates);
        Assert.DoesNotContain(road.Texts, text => text.StartsWith(TheNextChapterOpens, StringComparison.Ordinal));
    }

    [AppFact]
    public void A_reader_killed_once_the_paid_choice_is_acknowledged_keeps_it_and_pays_no_more()
    {
        using var app = TestApp.Launch().WithoutPopups();
        ReadToThePaidChoice(app);
        var choices = app.Server.Calls.Count(call => call == "book/choiceChoices");
        app.ReadUntil(() => app.Server.Calls.Count(call => call == "book/choiceChoices") > choices, Reader(new Road()));
        app.WaitUntil(() => !Network.Manager.ExistQueue<Network.Api.BookChoiceChoices>());
        Assert.Equal(DiamondsAtTheEnd, DiaParam.TotalDia);
        app.Kill();

        app.Reopen(again =>
        {
            var road = new Road();
            Assert.True(Travel(again, road), "The app asked to be updated");
            again.AssertWalletIsTheServers();
            Assert.Equal(road.DiamondsAtHome, DiaParam.TotalDia);
            Assert.Empty(road.Dialogs);
            Assert.DoesNotContain(road.Texts, text => text.StartsWith(TheNextChapterOpens, StringComparison.Ordinal));
            Assert.NotEmpty(road.PricesOfThePaidChoice);
            Assert.All(road.PricesOfThePaidChoice, price => Assert.Equal(0, price));
        });
    }

    [Fact]
    public void The_default_rows_are_rows_of_the_tables_and_try_every_failure_telling_and_damage()
    {
        var line = LineTable().ToHashSet();
        Assert.Subset(line, ShortLineTable);
        Assert.Subset(DiskTable().ToHashSet(), ShortDiskTable);
        Assert.Subset(ReturnTable().ToHashSet(), ShortReturnTable);
        var failures = Faults.Select(fault => fault.ToString()).Concat(StatusesOfTheRoad).ToHashSet();
        Assert.Superset(failures, ShortLineTable.Select(row => row.Failure).ToHashSet());
        var tellings = ShortLineTable.Where(row => row.Subject != "").Select(row => TargetOf(row.Subject).Telling);
        Assert.Equal(Enum.GetValues<Telling>().ToHashSet(), tellings.ToHashSet());
        Assert.Equal(Enum.GetValues<Damage>().ToHashSet(), ShortDiskTable.Select(row => row.Damage).ToHashSet());
    }

    /// <summary>The server keeps its answer to a request for when it comes again, so that a call sent twice acts once.</summary>
    private static void AssertTriedAsOneRequest(TestApp app, Target target)
    {
        var tries = app.Server.Requests(target.Path).Where(sent => target.When?.Invoke(sent) ?? true).Take(Tries);
        Assert.Single(tries.Select(sent => ((string?)sent["session_id"], (int?)sent["request_counter"])).Distinct());
    }

    /// <summary>The prologue's end reached the server, so that the prologue is read once; else it is read again from the home.</summary>
    private static bool IsPrologueAcknowledged(string subject, string failure) =>
        subject != "book/endChapter"
        || failure is not (nameof(AppStatus.Reboot) or nameof(AppStatus.AppUpdate) or nameof(AppStatus.Ignore));

    /// <summary>The road calls and fetches nothing that the tables leave out.</summary>
    private static void AssertTheTablesHoldTheRoad(TestApp app) => AssertTheTablesHold(app, Calls.Values, Downloads.Keys);

    /// <summary>The way back into the chapter calls and fetches nothing that the tables leave out.</summary>
    private static void AssertTheTablesHoldTheWayBack(TestApp app) =>
        AssertTheTablesHold(app, Calls.Values.Concat(ReturnCalls.Values), Downloads.Keys.Concat(ReturnDownloads.Keys));

    private static void AssertTheTablesHold(TestApp app, IEnumerable<Target> calls, IEnumerable<string> downloads)
    {
        var (tabled, ends) = (calls.Select(target => target.Path).ToHashSet(), downloads.ToList());
        Assert.All(app.Server.Calls.Distinct(), call => Assert.Contains(call, tabled));
        Assert.All(app.Server.Downloads, download => Assert.Contains(ends, path => download.EndsWith(path, StringComparison.Ordinal)));
    }

    /// <summary>The app keeps nothing on disk that the table of files leaves out.</summary>
    private static void AssertTheFilesHoldTheDisk(string folder)
    {
        var known = Files.Values.SelectMany(paths => paths()).Select(Path.GetFullPath).ToHashSet();
        var kept = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => !NotTheApps.Contains(Path.GetRelativePath(folder, path).Split(Path.DirectorySeparatorChar)[0]));
        Assert.All(kept.Select(Path.GetFullPath), path => Assert.Contains(path, known));
    }

    private static void Spoil(string path, Damage damage)
    {
        switch (damage)
        {
            case Damage.Truncated:
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);
                break;
            case Damage.Garbage:
                File.WriteAllBytes(path, [.. Enumerable.Range(0, (int)new FileInfo(path).Length).Select(index => (byte)(index * 7919))]);
                break;
            default:
                // A file where the folder should be: nothing can be written under it, whoever runs the app.
                var folder = path.TrimEnd(Path.DirectorySeparatorChar);
                Directory.Delete(folder, recursive: true);
                File.WriteAllText(folder, "in the way");
                break;
        }
    }

    /// <summary>
    /// The wallet is the server's, no key was taken, and the paid option took its price once: from what the home left, or from a
    /// newcomer's. A server that refused the payment took nothing. A wallet that is late has yet to be told of the server's gifts.
    /// </summary>
    private static void AssertPaidOnce(TestApp app, Road road, bool isCharged = true, bool isWalletLate = false)
    {
        if (!isWalletLate)
            app.AssertWalletIsTheServers();
        var price = isCharged ? PriceOfThePaidChoice : 0;
        Assert.Equal((road.DiamondsAtHome ?? DiamondsAtTheEnd + PriceOfThePaidChoice) - price, DiaParam.TotalDia);
        Assert.Equal(road.KeysAtHome ?? KeysAtTheEnd, KeyParam.TotalKey);
    }

    /// <summary>
    /// The home takes keys and diamonds only from the login bonuses' reply: refused, it leaves the wallet as it was, without the gifts
    /// owed since the last visit, until the next reply that carries balances.
    /// </summary>
    private static bool IsWalletLate(string subject, string failure) =>
        subject == "info/getNoticeLoginBonus" && failure == nameof(AppStatus.Ignore);

    private static bool IsPaymentRefused(string subject, string failure) =>
        subject == "book/choiceChoices, paid" && failure == nameof(AppStatus.Ignore);
}
