using System.Text.Json.Nodes;
using Nightstand.Drive;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.AtHome;

namespace Nightstand.Reader.Tests.Journeys;

/// <summary>
/// The newcomer's road, from a first launch to a paid choice past the gate, with one thing going wrong on the way. Whatever it is,
/// the reader is told what the trouble is, gets to the end of the road, has paid once, and keeps what the server took in.
/// </summary>
public class FaultTests
{
    private const string ThePaidChoice = "“Would you let me steer?”";
    private const string PastThePaidChoice = "It’s the waiting people can’t do.";
    private const string TheNextChapterOpens = "You are on the quay at twenty past six.";
    private const int PriceOfThePaidChoice = 3, ThePaidChoiceWord = 10110403, TheFirstChoiceWord = 10000101;
    private const int Prologue = 1000, TheNextChapter = 1011;
    private const string IlyasBook = "List/Grid/Icon_101", SeriesClose = "Modal_SeriesIntroduction/Sheet/SERIES_CLOSE";

    // The dialogs as the reader reads them: title, text and button.
    private const string Failed = "Connection trouble / We couldn't reach the library. Please try again in a moment. / Try again";
    private const string TimedOut = "This is taking too long / The library isn't answering. Check your connection, then try again. / Try again";
    private const string Rebooting = "Time for a fresh start / Your session has ended, so Nightstand needs to restart. / Restart";
    private const string Busy = "The library is busy / That didn't go through. Please try again. / Try again";
    private const string Closed = "Closed for a little while / We're tidying the shelves. Please come back soon. / OK";
    private const string Update = "A new version is here / Please update Nightstand to keep reading. / Update";
    private const string Stopped = "Download stopped / We couldn't download everything. Check your connection, then try again. / Try again";
    private const string NoRoom = "Download stopped / There isn't enough room on this device. Free up some space, then try again. / Try again";
    private const string NameRefused = "Try another name / That name could not be accepted. Please choose a different one. / OK";
    private const string OpenFailed =
        "Couldn't open the chapter / Something went wrong on the way to this chapter. Please try again from the book's page. / Back to the book";

    // Eleven failures in a row use up a call's tries.
    private const int Tries = 11;

    // What a newcomer has once the paid option is bought, and only once, when no gift came on the way. The road takes no key.
    private const long DiamondsAtTheEnd = 17, KeysAtTheEnd = 3;

    // App time in which a road that has not arrived is stuck.
    private const float LongestRoadSeconds = 1800;

    // App time in which each of a call's tries can be given up on, and a little over.
    private const float LingerSeconds = Tries * (Network.Manager.TimeoutSec + 2);

    // NIGHTSTAND_ALL_FAULTS=1 runs every row of both tables in place of the few that stand for them.
    private static readonly bool IsWholeTable = Environment.GetEnvironmentVariable("NIGHTSTAND_ALL_FAULTS") == "1";

    private static readonly string[] Dismissals =
        ["OK", "Back to the book", "Close", "Collect", "Modal_Popup/Window/Close", "GetItemDetail/Continue", "LoginBonus_Beginner/Skip", "Tap to continue"];

    /// <summary>Each call of the road, by the request that a failure is aimed at where the road makes more than one.</summary>
    private static readonly Dictionary<string, Target> Calls = new()
    {
        ["system/getUrl"] = new("system/getUrl"),

        // Without the device's account or a session the server has the app start again.
        ["user/connectPf"] = new("user/connectPf", Refused: Rebooting),
        ["user/login"] = new("user/login", Refused: Rebooting),
        ["user/setConfig, terms read"] = new("user/setConfig", Telling.Quiet, When: Config(6)),
        ["user/setDeviceToken"] = new("user/setDeviceToken", Telling.Quiet),
        ["book/getFirstGenre"] = new("book/getFirstGenre"),
        ["info/getHomeData"] = new("info/getHomeData", Refused: Failed),
        ["user/setConfig, genre chosen"] = new("user/setConfig", When: Config(7)),
        ["system/getServerStatus"] = new("system/getServerStatus"),
        ["book/openChapter, prologue"] = new("book/openChapter", When: Chapter(Prologue)),
        ["book/startChapter, prologue"] = new("book/startChapter", When: Chapter(Prologue)),
        ["book/selectSeries"] = new("book/selectSeries", Telling.Quiet),
        ["user/endTutorial"] = new("user/endTutorial"),
        ["system/ngWordCheck"] = new("system/ngWordCheck", Refused: NameRefused),
        ["book/choiceChoices, free"] = new("book/choiceChoices", When: ChoiceWord(TheFirstChoiceWord)),
        ["book/getStill"] = new("book/getStill"),
        ["book/setGameParameter"] = new("book/setGameParameter", Telling.Quiet),
        ["book/getTrophy"] = new("book/getTrophy"),
        ["book/endChapter"] = new("book/endChapter", Refused: OpenFailed),
        ["book/openChapter, next chapter"] = new("book/openChapter", Refused: OpenFailed, When: Chapter(TheNextChapter)),
        ["book/startChapter, next chapter"] = new("book/startChapter", Refused: OpenFailed, When: Chapter(TheNextChapter)),
        ["book/choiceChoices, paid"] = new("book/choiceChoices", When: ChoiceWord(ThePaidChoiceWord)),
        ["log/logTransition"] = new("log/logTransition", Telling.Background),
    };

    /// <summary>Each download of the road, by the end of its path.</summary>
    private static readonly Dictionary<string, Target> Downloads = new[]
    {
        ("_manifest", Telling.Download), ("localize/localizeui", Telling.Quiet), ("pages/terms.txt", Telling.Page),
        ("pages/privacy.txt", Telling.Page), ("catalogue", Telling.Needed), ("loading/1.png", Telling.Quiet),
        ("series/1_tall.png", Telling.Quiet), ("series/2_tall.png", Telling.Quiet), ("series/3_tall.png", Telling.Quiet),
        ("series/4_tall.png", Telling.Quiet), ("book/101_square.png", Telling.Quiet), ("skin/skin2", Telling.Download),
        ("script/scriptferry_prologue", Telling.Download), ("script/scriptferry_ilya_1", Telling.Download),
        ("script/scriptferry_ilya_2", Telling.Download), ("character/chara1", Telling.Download), ("character/chara2", Telling.Download),
        ("character/chara3", Telling.Download), ("character/chara4", Telling.Download), ("bg/bg1", Telling.Download),
        ("bg/bg2", Telling.Download), ("bg/bg4", Telling.Download), ("bg/bg6", Telling.Download), ("bg/bg7", Telling.Download),
        ("sound/sound7", Telling.Quiet), ("sound/sound102", Telling.Download), ("sound/sound103", Telling.Download),
        ("sound/sound201", Telling.Download), ("sound/sound202", Telling.Download), ("sound/sound205", Telling.Download),
        ("sound/sound301", Telling.Download), ("still/still1", Telling.Download), ("still/still2", Telling.Download),
        ("choice/bun.png", Telling.Download), ("choice/cocoa.png", Telling.Download), ("choice/tea.png", Telling.Download),
        ("icon/anchor.png", Telling.Quiet), ("ending/to_be_continued.png", Telling.Download), ("trophy/ticket_on.png", Telling.Quiet),
    }.ToDictionary(download => download.Item1, download => new Target(download.Item1, download.Item2));

    // Each way of failing at least once, each way of telling it, and the rows that once found a fault.
    private static readonly HashSet<(string Subject, string Failure)> ShortLineTable =
    [
        ("", "None"),
        ("system/getUrl", nameof(AppStatus.Ignore)),
        ("system/getUrl", nameof(Fault.Silence)),
        ("user/connectPf", nameof(Fault.Http500)),
        ("user/login", nameof(AppStatus.Maintenance)),
        ("user/setConfig, terms read", nameof(Fault.Http500)),
        ("book/getFirstGenre", nameof(AppStatus.Retry)),
        ("info/getHomeData", nameof(Fault.CutOff)),
        ("book/openChapter, next chapter", nameof(Fault.LostReply)),
        ("book/startChapter, prologue", nameof(AppStatus.AppUpdate)),
        ("book/selectSeries", nameof(AppStatus.Reboot)),
        ("book/choiceChoices, paid", nameof(Fault.LostReply)),
        ("book/choiceChoices, paid", nameof(AppStatus.Ignore)),
        ("book/endChapter", nameof(Fault.Garbage)),
        ("book/endChapter", nameof(AppStatus.AppUpdate)),
        ("log/logTransition", nameof(AppStatus.Reboot)),
        ("_manifest", nameof(Fault.Garbage)),
        ("pages/terms.txt", nameof(Fault.Silence)),
        ("catalogue", nameof(Fault.CutOff)),
        ("script/scriptferry_ilya_1", nameof(Fault.Silence)),
        ("bg/bg1", nameof(Fault.Http500)),
        ("choice/tea.png", nameof(Fault.Garbage)),
        ("book/101_square.png", nameof(Fault.Silence)),
    ];

    // Each kind of damage, on the files that the road leans on most.
    private static readonly HashSet<(string File, Damage Damage)> ShortDiskTable =
    [
        ("", Damage.None),
        ("settings", Damage.Garbage),
        ("book save", Damage.Truncated),
        ("chapter state", Damage.Garbage),
        ("leave points", Damage.Truncated),
        ("bundles", Damage.Truncated),
        ("bundles", Damage.Unwritable),
        ("images", Damage.Unwritable),
        ("player", Damage.Unwritable),
    ];

    public enum Damage { None, Truncated, Garbage, Unwritable }

    /// <summary>How the reader is told that a call or a download keeps failing.</summary>
    private enum Telling
    {
        /// <summary>By the failure dialog, and by the dialog of each status.</summary>
        Dialog,

        /// <summary>Not at all when the line fails: the road goes on without it. Statuses are told as ever.</summary>
        Quiet,

        /// <summary>On the background queue: a failing line is told, statuses are not.</summary>
        Background,

        /// <summary>By the download dialog, once the tries are used up.</summary>
        Download,

        /// <summary>A text fetched for the reader: each failure is told, and whatever comes is a text.</summary>
        Page,

        /// <summary>Something that the road cannot do without: the failure dialog, whatever the failure, until it comes.</summary>
        Needed,
    }

    /// <summary>Each call and download of the road, with each way the line can fail and each status that ends or holds a call.</summary>
    public static TheoryData<string, string> LineCases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var (subject, failure) in LineTable().Where(row => IsWholeTable || ShortLineTable.Contains(row)))
            cases.Add(subject, failure);
        return cases;
    }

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
        if (isFault && target is not null && Calls.ContainsValue(target))
        {
            // The server keeps its answer to a request for when it comes again, so that a call sent twice acts once.
            var tries = app.Server.Requests(target.Path).Where(sent => target.When?.Invoke(sent) ?? true).Take(Tries);
            Assert.Single(tries.Select(sent => ((string?)sent["session_id"], (int?)sent["request_counter"])).Distinct());
        }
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

    /// <summary>Each of the app's own files, by what it holds, and each way a disk can spoil it.</summary>
    public static TheoryData<string, Damage> DiskCases()
    {
        var cases = new TheoryData<string, Damage>();
        foreach (var (file, damage) in DiskTable().Where(row => IsWholeTable || ShortDiskTable.Contains(row)))
            cases.Add(file, damage);
        return cases;
    }

    [AppTheory]
    [MemberData(nameof(DiskCases))]
    public void A_reader_killed_at_the_paid_choice_goes_on_from_a_spoilt_disk(string file, Damage damage)
    {
        using var app = TestApp.Launch().WithoutPopups();
        app.AcceptTerms().Tap("Romance").ReadToGate().Tap("Next chapter").ReadUntil(() => app.Sees(ThePaidChoice));
        if (WrittenInTheBackground.Contains(file))
            app.Pause();
        app.Frames(2).Kill();
        var player = Network.Manager.PlayerId;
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
            AssertPaidOnce(again, road);
            if (file == "identity")
            {
                // The device's only proof of who the reader is: without it the reader begins again, as a newcomer.
                Assert.NotEqual(player, Network.Manager.PlayerId);
                return;
            }
            Assert.Equal(player, Network.Manager.PlayerId);
            Assert.Equal(0, road.PrologueGates);
            Assert.DoesNotContain(road.Texts, text => text.StartsWith(TheNextChapterOpens, StringComparison.Ordinal));
        });
    }

    [AppFact]
    public void A_reader_killed_once_the_paid_choice_is_acknowledged_keeps_it_and_pays_no_more()
    {
        using var app = TestApp.Launch().WithoutPopups();
        app.AcceptTerms().Tap("Romance").ReadToGate().Tap("Next chapter").ReadUntil(() => app.Sees(ThePaidChoice));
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
        Assert.Superset(Enum.GetNames<Fault>().Except([nameof(Fault.NotFound)]).Concat(StatusesOfTheRoad).ToHashSet(), ShortLineTable.Select(row => row.Failure).ToHashSet());
        Assert.Equal(Enum.GetValues<Telling>().ToHashSet(), ShortLineTable.Where(row => row.Subject != "").Select(row => TargetOf(row.Subject).Telling).ToHashSet());
        Assert.Equal(Enum.GetValues<Damage>().ToHashSet(), ShortDiskTable.Select(row => row.Damage).ToHashSet());
    }

    private static readonly string[] StatusesOfTheRoad =
        [nameof(AppStatus.Reboot), nameof(AppStatus.Retry), nameof(AppStatus.Maintenance), nameof(AppStatus.AppUpdate), nameof(AppStatus.Ignore)];

    private static Target TargetOf(string subject) => Calls.GetValueOrDefault(subject) ?? Downloads[subject];

    private static IEnumerable<(string Subject, string Failure)> LineTable()
    {
        yield return ("", "None");
        foreach (var call in Calls.Keys)
        {
            foreach (var fault in new[] { Fault.Http500, Fault.Silence, Fault.CutOff, Fault.Garbage, Fault.LostReply })
                yield return (call, fault.ToString());
            foreach (var status in StatusesOfTheRoad)
                yield return (call, status);
        }
        foreach (var download in Downloads.Keys)
        {
            foreach (var fault in new[] { Fault.Http500, Fault.Silence, Fault.CutOff, Fault.Garbage })
                yield return (download, fault.ToString());
        }
    }

    /// <summary>What the reader is told when this keeps going wrong, as the dialog reads.</summary>
    private static string? Told(Target target, string failure) => (target.Telling, failure) switch
    {
        (_, nameof(AppStatus.Ignore)) => target.Refused,
        (Telling.Background, _) when StatusesOfTheRoad.Contains(failure) => null,
        (_, nameof(AppStatus.Reboot)) => Rebooting,
        (_, nameof(AppStatus.Retry)) => Busy,
        (_, nameof(AppStatus.Maintenance)) => Closed,
        (_, nameof(AppStatus.AppUpdate)) => Update,
        (Telling.Quiet, _) => null,
        (Telling.Download, _) => Stopped,
        (Telling.Page, nameof(Fault.Garbage)) => null,
        (Telling.Needed, _) => Failed,
        (_, nameof(Fault.Silence)) => TimedOut,
        _ => Failed,
    };

    /// <summary>
    /// Waits at the end of the road until the failure has had all its tries and been told, for one that comes later than the road or
    /// that takes longer to tell than the road takes.
    /// </summary>
    private static void Linger(TestApp app, Road road, Target target, string failure, string? told)
    {
        var isCall = Calls.ContainsValue(target);
        var tries = !Enum.TryParse<Fault>(failure, out _) ? 1 : isCall || told is not null ? Tries : 1;
        for (var waited = 0f; Attempts(app, target, isCall) < tries || (told is not null && !road.Dialogs.Contains(told)); waited += 0.2f)
        {
            Assert.True(waited < LingerSeconds, $"Not told after {Attempts(app, target, isCall)} tries: {string.Join(" | ", app.Texts)}");
            app.Run(0.2f);
            if (OpenDialog() is { } dialog)
            {
                road.Dialogs.Add(dialog);
                app.Tap(dialog.Split(" / ")[^1]);
            }
        }
    }

    private static int Attempts(TestApp app, Target target, bool isCall) => isCall
        ? app.Server.Requests(target.Path).Count(sent => target.When?.Invoke(sent) ?? true)
        : app.Server.Downloads.Count(download => download.EndsWith(target.Path, StringComparison.Ordinal));

    /// <summary>The prologue's end reached the server, so that the prologue is read once; else it is read again from the home.</summary>
    private static bool IsPrologueAcknowledged(string subject, string failure) =>
        subject != "book/endChapter" || failure is not (nameof(AppStatus.Reboot) or nameof(AppStatus.AppUpdate) or nameof(AppStatus.Ignore));

    /// <summary>The road calls and fetches nothing that the tables leave out.</summary>
    private static void AssertTheTablesHoldTheRoad(TestApp app)
    {
        Assert.Subset(Calls.Values.Select(target => target.Path).ToHashSet(), app.Server.Calls.ToHashSet());
        Assert.All(app.Server.Downloads, download => Assert.Contains(Downloads.Keys, path => download.EndsWith(path, StringComparison.Ordinal)));
    }

    private static IEnumerable<(string File, Damage Damage)> DiskTable()
    {
        yield return ("", Damage.None);
        foreach (var file in Files.Keys)
        {
            yield return (file, Damage.Truncated);
            yield return (file, Damage.Garbage);
        }
        foreach (var folder in Folders.Keys)
            yield return (folder, Damage.Unwritable);
    }

    private static string StoryFolder => DataFolder.PathOf(Formats.Crypt.MD5.Hash($"{Network.Manager.PlayerId}"), Formats.Crypt.MD5.Hash("adv_data"));

    private static readonly Dictionary<string, Func<string>> Folders = new()
    {
        ["player"] = () => Path.GetDirectoryName(SaveFiles.OfPlayer("book_data"))!,
        ["story saves"] = () => StoryFolder,
        ["bundles"] = () => AssetBundles.Manager.AssetSavePath,
        ["images"] = () => GeneralImage.Manager.SavePath,
        ["logs"] = () => DataFolder.PathOf("logs"),
    };

    // The paths of what each holds, found while the killed launch still knows its player.
    private static readonly Dictionary<string, Func<string[]>> Files = new()
    {
        ["settings"] = () => [UserData.Instance.SavePath],
        ["identity"] = () => [DataFolder.PathOf("identity")],
        ["preferences"] = () => [DataFolder.PathOf("preferences.json")],
        ["book save"] = () => [SaveFiles.OfPlayer("book_data")],
        ["home save"] = () => [SaveFiles.OfPlayer("home_data")],
        ["home copy"] = () => [SaveFiles.OfPlayer("infoGetHomeData")],
        ["catalogue copy"] = () => [SaveFiles.OfPlayer("infoGetMetaData")],
        ["book states"] = () => [Story("book_data_100"), Story("book_data_101")],
        ["chapter state"] = () => [Story("chapter_data_ferry_ilya_1")],
        ["finished chapter state"] = () => [Story("chapter_data_ferry_prologue")],
        ["global state"] = () => [Story("global_data")],
        ["leave points"] = () => [Story("break_chater_data")],
        ["bundles"] = () => FilesIn(Folders["bundles"](), file => !file.EndsWith(".hash", StringComparison.Ordinal)),
        ["bundle side files"] = () => FilesIn(Folders["bundles"](), file => file.EndsWith(".hash", StringComparison.Ordinal)),
        ["images"] = () => FilesIn(Folders["images"](), file => !file.EndsWith(".v", StringComparison.Ordinal)),
        ["image side files"] = () => FilesIn(Folders["images"](), file => file.EndsWith(".v", StringComparison.Ordinal)),
        ["logs"] = () => FilesIn(Folders["logs"](), _ => true),
    };

    // Files that the app writes when it goes to the background, which is when it is killed for them.
    private static readonly HashSet<string> WrittenInTheBackground = ["leave points"];

    private static string Story(string name) => Path.Join(StoryFolder, Formats.Crypt.MD5.Hash(name));

    private static string[] FilesIn(string folder, Func<string, bool> isMeant) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(isMeant)];

    private static Func<JsonNode, bool> Chapter(int id) => sent => (int?)sent["chapter_id"] == id;

    private static Func<JsonNode, bool> ChoiceWord(int id) => sent => (int?)sent["choice_word_id"] == id;

    private static Func<JsonNode, bool> Config(int id) => sent => (int?)sent["user_config"]?[0]?["id"] == id;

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
    /// newcomer's. A server that refused the payment took nothing.
    /// </summary>
    private static void AssertPaidOnce(TestApp app, Road road, bool isCharged = true)
    {
        app.AssertWalletIsTheServers();
        var price = isCharged ? PriceOfThePaidChoice : 0;
        Assert.Equal((road.DiamondsAtHome ?? DiamondsAtTheEnd + PriceOfThePaidChoice) - price, DiaParam.TotalDia);
        Assert.Equal(road.KeysAtHome ?? KeysAtTheEnd, KeyParam.TotalKey);
    }

    private static bool IsPaymentRefused(string subject, string failure) => subject == "book/choiceChoices, paid" && failure == nameof(AppStatus.Ignore);

    /// <summary>Plays on from wherever the app is until the reader is past the paid choice; false when the app asks to be updated.</summary>
    private static bool Travel(TestApp app, Road road)
    {
        var reader = Reader(road);
        for (var end = Clock.RealTime + LongestRoadSeconds; !app.Sees(PastThePaidChoice); app.Run(0.2f))
        {
            Assert.True(Clock.RealTime < end, $"Stuck on: {string.Join(" | ", app.Texts)}");
            if (app.HasQuit)
                return false;
            road.Look(app);
            if (OpenDialog() is { } dialog)
            {
                road.Dialogs.Add(dialog);
                if (road.Remedy is var (trouble, remedy) && dialog == trouble)
                    remedy();
                app.Tap(dialog.Split(" / ")[^1]);
                if (dialog == Update)
                {
                    app.Run(5);
                    return false;
                }
            }
            else if (Scenes.Current == (int)SceneId.SceneHome && Array.Find(["Continue reading", "Read"], app.CanTap) is { } read)
            {
                app.Tap(read).Run(1);
            }
            else if ((Common.Modal.Object.ModalCount > 0 || app.Sees("Tap to continue")) && Array.Find(Dismissals, app.CanTap) is { } dismissal)
            {
                app.Tap(dismissal);
            }
            else if (app.Sees("I have read"))
            {
                app.Tap(Array.Find(["Next", "Start reading"], app.CanTap) ?? "I have read");
            }
            else if (app.CanTap("Romance"))
            {
                app.Tap("Romance");
            }
            else if (Autoplay.IsAtGate && app.CanTap("Next chapter"))
            {
                if (World.FindAll<Adv.Main>().Any(player => player.ChapterId == Prologue))
                    road.PrologueGates++;
                app.Tap("Next chapter");
            }
            else if (Scenes.Current == (int)SceneId.SceneHome)
            {
                GoOnFromHome(app, road);
            }
            else if (Scenes.Current == (int)SceneId.SceneAdv)
            {
                app.ReadUntil(() => road.Look(app) && !IsOnlyReading(app), reader);
            }
        }
        return true;
    }

    /// <summary>The common dialog on top, as its title, text and button read; null when none is open.</summary>
    private static string? OpenDialog()
    {
        var dialog = World.FindAll<Common.Modal.Object>().LastOrDefault(dialog => dialog.IsOpen);
        var texts = Sight.Texts().Where(text => text.Node.GetInParents<Common.Modal.Object>() == dialog).Select(text => text.Text).ToList();
        return dialog is null || texts.Count == 0 ? null : string.Join(" / ", texts);
    }

    /// <summary>Nothing but the story asks for the reader, who has not yet got past the paid choice.</summary>
    private static bool IsOnlyReading(TestApp app) =>
        Scenes.Current == (int)SceneId.SceneAdv && Common.Modal.Object.ModalCount == 0 && !Autoplay.IsAtGate
        && !app.Sees(PastThePaidChoice);

    /// <summary>A reader who wants the paid option, and otherwise the first, noting what the paid option costs whenever it is offered.</summary>
    private static Autoplay Reader(Road road) => new()
    {
        Choose = options =>
        {
            if (options.FirstOrDefault(option => option.Text == ThePaidChoice) is { } paid)
            {
                road.PricesOfThePaidChoice.Add(paid.Price);
                return paid;
            }
            return options[0];
        },
    };

    /// <summary>From a home that has come to rest, with its gifts taken, back into the story where the reader left it.</summary>
    private static void GoOnFromHome(TestApp app, Road road)
    {
        if (road.DiamondsAtHome is null)
        {
            app.SettleWithRewards();
            app.AssertWalletIsTheServers();
            (road.DiamondsAtHome, road.KeysAtHome) = (DiaParam.TotalDia, KeyParam.TotalKey);
        }
        if (!SceneHome.IsDoProcessFinished || Common.TouchBlocker.ignoreAllEvents)
            return;
        if (app.CanTap(IlyasBook))
            app.Tap(IlyasBook);
        else if (app.CanTap(SeriesClose))
            app.Tap(SeriesClose);
        else if (app.CanTap("The Last Ferry"))
            app.Tap("The Last Ferry").Run(1);
    }

    /// <summary>A call or a download, with the request meant when there are more than one.</summary>
    /// <param name="Refused">What the reader is told when the server refuses the call, which the queue itself does not tell.</param>
    private sealed record Target(string Path, Telling Telling = Telling.Dialog, string? Refused = null, Func<JsonNode, bool>? When = null);

    /// <summary>What the reader met on one launch's way.</summary>
    private sealed class Road
    {
        /// <summary>Each common dialog that the reader answered, as it read.</summary>
        public List<string> Dialogs { get; } = [];

        /// <summary>Every text that the reader saw while the story or the app asked for nothing.</summary>
        public HashSet<string> Texts { get; } = [];

        public int PrologueGates { get; set; }

        /// <summary>What the paid option asked for, each time it was on offer.</summary>
        public List<int> PricesOfThePaidChoice { get; } = [];

        /// <summary>What the wallet held once the home had given its gifts; null while the reader has not been home.</summary>
        public long? DiamondsAtHome { get; set; }

        public long? KeysAtHome { get; set; }

        /// <summary>What the reader does on being told of a trouble that only they can put right.</summary>
        public (string Told, Action Remedy)? Remedy { get; set; }

        /// <summary>Takes in what is on the screen; always true.</summary>
        public bool Look(TestApp app)
        {
            Texts.UnionWith(app.Texts);
            return true;
        }
    }
}
