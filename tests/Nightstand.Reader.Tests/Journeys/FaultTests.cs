using Nightstand.Drive;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.AtHome;

namespace Nightstand.Reader.Tests.Journeys;

/// <summary>
/// The newcomer's road, from a first launch to a paid choice past the gate, with one thing going wrong on the way. Whatever it is,
/// the reader is told what the trouble is, gets to the end of the road, and has paid once.
/// </summary>
public class FaultTests
{
    private const string ThePaidChoice = "“Would you let me steer?”";
    private const string PastThePaidChoice = "It’s the waiting people can’t do.";
    private const int PriceOfThePaidChoice = 3;
    private const string Transport = "Connection trouble";
    private const string TooLong = "This is taking too long";
    private const string Reboot = "Time for a fresh start";
    private const string Busy = "The library is busy";
    private const string Maintenance = "Closed for a little while";
    private const string Update = "A new version is here";
    private const string Stopped = "Download stopped";
    private const string NoRoom = "There isn't enough room on this device. Free up some space, then try again.";
    private const string IlyasBook = "List/Grid/Icon_101", SeriesClose = "Modal_SeriesIntroduction/Sheet/SERIES_CLOSE";

    // Eleven failures in a row use up a call's tries.
    private const int Tries = 11;

    // What a newcomer has left once the paid option is bought, and only once, when no gift came on the way.
    private const long DiamondsAtTheEnd = 17;

    // App time in which a road that has not arrived is stuck.
    private const float LongestRoadSeconds = 1800;

    // NIGHTSTAND_ALL_FAULTS=1 runs every row of both tables in place of the few that stand for them.
    private static readonly bool IsWholeTable = Environment.GetEnvironmentVariable("NIGHTSTAND_ALL_FAULTS") == "1";

    private static readonly string[] Dismissals =
        ["Try again", "OK", "Back to the book", "Close", "Collect", "Modal_Popup/Window/Close", "GetItemDetail/Continue", "LoginBonus_Beginner/Skip", "Tap to continue"];

    // Calls that give up quietly once their tries are used up, where the others ask the reader.
    private static readonly string[] QuietCalls = ["user/setConfig", "book/selectSeries"];

    private static readonly string[] Calls =
    [
        "system/getUrl", "user/connectPf", "user/login", "user/setConfig", "book/getFirstGenre", "info/getHomeData",
        "system/getServerStatus", "book/openChapter", "book/startChapter", "book/selectSeries", "book/choiceChoices", "book/endChapter",
    ];

    private static readonly string[] Downloads = ["_manifest", "catalogue", "script/scriptferry_prologue", "script/scriptferry_ilya_1", "bg/bg1", "101_square.png"];

    // Downloads that the road can do without for a while, so that their failures are not told.
    private static readonly string[] QuietDownloads = ["catalogue", "101_square.png"];

    // Each way of failing at least once, spread over the road's calls and downloads, with the rows that once found a fault.
    private static readonly HashSet<(string Path, string Failure)> ShortLineTable =
    [
        ("", "None"),
        ("system/getUrl", nameof(AppStatus.Ignore)),
        ("system/getUrl", nameof(Fault.Silence)),
        ("user/connectPf", nameof(Fault.Http500)),
        ("user/login", nameof(AppStatus.Maintenance)),
        ("user/setConfig", nameof(Fault.Http500)),
        ("book/getFirstGenre", nameof(AppStatus.Retry)),
        ("info/getHomeData", nameof(Fault.CutOff)),
        ("book/openChapter", nameof(AppStatus.AppUpdate)),
        ("book/startChapter", nameof(Fault.LostReply)),
        ("book/selectSeries", nameof(AppStatus.Reboot)),
        ("book/choiceChoices", nameof(Fault.LostReply)),
        ("book/choiceChoices", nameof(AppStatus.Ignore)),
        ("book/endChapter", nameof(Fault.Garbage)),
        ("book/endChapter", nameof(AppStatus.AppUpdate)),
        ("_manifest", nameof(Fault.Garbage)),
        ("catalogue", nameof(Fault.CutOff)),
        ("script/scriptferry_ilya_1", nameof(Fault.Silence)),
        ("bg/bg1", nameof(Fault.Http500)),
        ("101_square.png", nameof(Fault.Silence)),
    ];

    // Each kind of damage, on the files that the road leans on most.
    private static readonly HashSet<(string File, Damage Damage)> ShortDiskTable =
    [
        ("", Damage.None),
        ("settings", Damage.Garbage),
        ("book save", Damage.Truncated),
        ("story saves", Damage.Garbage),
        ("bundles", Damage.Truncated),
        ("bundles", Damage.Unwritable),
        ("images", Damage.Unwritable),
        ("player", Damage.Unwritable),
    ];

    public enum Damage { None, Truncated, Garbage, Unwritable }

    /// <summary>Each call and download of the road, with each way the line can fail and each status that ends or holds a call.</summary>
    public static TheoryData<string, string, string?> LineCases()
    {
        var cases = new TheoryData<string, string, string?>();
        foreach (var (path, failure, title) in LineTable().Where(row => IsWholeTable || ShortLineTable.Contains((row.Path, row.Failure))))
            cases.Add(path, failure, title);
        return cases;
    }

    [AppTheory]
    [MemberData(nameof(LineCases))]
    public void A_failing_call_or_download_is_told_and_the_road_goes_on(string path, string failure, string? title)
    {
        using var app = TestApp.Launch().WithoutPopups();
        if (Enum.TryParse<Fault>(failure, out var fault))
            app.Server.Fail(path, fault, Tries);
        else if (failure != "None")
            app.Server.Answer(path, Enum.Parse<AppStatus>(failure));

        var road = new Road();
        var hasArrived = Travel(app, road);
        if (title is not null)
            Assert.Contains(title, road.Seen);
        if (hasArrived)
        {
            AssertPaidOnce(app, road);
            return;
        }
        Assert.Equal(Update, title);
        app.Reopen(again =>
        {
            var road = new Road();
            Assert.True(Travel(again, road), "The road ended in another update");
            AssertPaidOnce(again, road);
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
        app.Frames(2).Kill();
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
            if (road.Remedy is var (told, _))
                Assert.Contains(told, road.Seen);
            AssertPaidOnce(again, road);
        });
    }

    [AppFact]
    public void A_reader_killed_once_the_paid_choice_is_acknowledged_keeps_it_and_pays_no_more()
    {
        using var app = TestApp.Launch().WithoutPopups();
        app.AcceptTerms().Tap("Romance").ReadToGate().Tap("Next chapter").ReadUntil(() => app.Sees(ThePaidChoice));
        var choices = app.Server.Calls.Count(call => call == "book/choiceChoices");
        app.ReadUntil(() => app.Server.Calls.Count(call => call == "book/choiceChoices") > choices, Reader());
        app.WaitUntil(() => !Network.Manager.ExistQueue<Network.Api.BookChoiceChoices>());
        Assert.Equal(DiamondsAtTheEnd, DiaParam.TotalDia);
        app.Kill();

        app.Reopen(again =>
        {
            var road = new Road();
            Assert.True(Travel(again, road), "The app asked to be updated");
            again.AssertWalletIsTheServers();
            Assert.Equal(road.DiamondsAtHome, DiaParam.TotalDia);
        });
    }

    private static IEnumerable<(string Path, string Failure, string? Title)> LineTable()
    {
        yield return ("", "None", null);
        foreach (var call in Calls)
        {
            var isQuiet = QuietCalls.Contains(call);
            yield return (call, nameof(Fault.Http500), isQuiet ? null : Transport);
            yield return (call, nameof(Fault.Silence), isQuiet ? null : TooLong);
            yield return (call, nameof(Fault.CutOff), isQuiet ? null : Transport);
            yield return (call, nameof(Fault.Garbage), isQuiet ? null : Transport);
            yield return (call, nameof(Fault.LostReply), isQuiet ? null : Transport);
            yield return (call, nameof(AppStatus.Reboot), Reboot);
            yield return (call, nameof(AppStatus.Retry), Busy);
            yield return (call, nameof(AppStatus.Maintenance), Maintenance);
            yield return (call, nameof(AppStatus.AppUpdate), Update);
            yield return (call, nameof(AppStatus.Ignore), null);
        }
        foreach (var download in Downloads)
        {
            var title = QuietDownloads.Contains(download) ? null : Stopped;
            foreach (var fault in new[] { Fault.Http500, Fault.Silence, Fault.CutOff, Fault.Garbage })
                yield return (download, fault.ToString(), title);
        }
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

    private static readonly Dictionary<string, Func<string>> Folders = new()
    {
        ["player"] = () => Path.GetDirectoryName(SaveFiles.OfPlayer("book_data"))!,
        ["story saves"] = () => DataFolder.PathOf(Formats.Crypt.MD5.Hash($"{Network.Manager.PlayerId}"), Formats.Crypt.MD5.Hash("adv_data")),
        ["bundles"] = () => AssetBundles.Manager.AssetSavePath,
        ["images"] = () => GeneralImage.Manager.SavePath,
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
        ["story saves"] = () => FilesIn(Folders["story saves"]()),
        ["bundles"] = () => FilesIn(Folders["bundles"]()),
        ["images"] = () => FilesIn(Folders["images"]()),
    };

    private static string[] FilesIn(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories);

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

    /// <summary>The wallet is the server's, and the paid option took its price once: from what the home left, or from a newcomer's.</summary>
    private static void AssertPaidOnce(TestApp app, Road road)
    {
        app.AssertWalletIsTheServers();
        Assert.Equal(road.DiamondsAtHome - PriceOfThePaidChoice ?? DiamondsAtTheEnd, DiaParam.TotalDia);
    }

    /// <summary>Plays on from wherever the app is until the reader is past the paid choice; false when the app asks to be updated.</summary>
    private static bool Travel(TestApp app, Road road)
    {
        var reader = Reader();
        for (var end = Clock.RealTime + LongestRoadSeconds; !app.Sees(PastThePaidChoice); app.Run(0.2f))
        {
            Assert.True(Clock.RealTime < end, $"Stuck on: {string.Join(" | ", app.Texts)}");
            if (app.HasQuit)
                return false;
            if (app.Sees(Update) && app.CanTap("Update"))
            {
                road.Seen.Add(Update);
                app.Tap("Update").Run(5);
                return false;
            }
            if (road.Remedy is var (trouble, remedy) && app.Sees(trouble))
                remedy();
            if (app.Sees(Reboot) && app.CanTap("Restart"))
            {
                road.Seen.Add(Reboot);
                app.Tap("Restart");
            }
            else if (Scenes.Current == (int)SceneId.SceneHome && Array.Find(["Continue reading", "Read"], app.CanTap) is { } read)
                app.Tap(read).Run(1);
            else if ((Common.Modal.Object.ModalCount > 0 || app.Sees(Stopped) || app.Sees("Tap to continue")) && Array.Find(Dismissals, app.CanTap) is { } dismissal)
            {
                road.Seen.AddRange(app.Texts);
                app.Tap(dismissal);
            }
            else if (app.CanTap("I have read"))
                app.AcceptTerms();
            else if (app.CanTap("Romance"))
                app.Tap("Romance");
            else if (Autoplay.IsAtGate && app.CanTap("Next chapter"))
                app.Tap("Next chapter");
            else if (Scenes.Current == (int)SceneId.SceneHome)
                GoOnFromHome(app, road);
            else if (Scenes.Current == (int)SceneId.SceneAdv)
                app.ReadUntil(() => !IsOnlyReading(app), reader);
        }
        return true;
    }

    /// <summary>Nothing but the story asks for the reader, who has not yet got past the paid choice.</summary>
    private static bool IsOnlyReading(TestApp app) =>
        Scenes.Current == (int)SceneId.SceneAdv && Common.Modal.Object.ModalCount == 0 && !Autoplay.IsAtGate
        && !app.Sees(PastThePaidChoice);

    /// <summary>A reader who wants the paid option, and otherwise the first.</summary>
    private static Autoplay Reader() => new() { Choose = options => options.FirstOrDefault(option => option.Text == ThePaidChoice) ?? options[0] };

    /// <summary>From a home that has come to rest, with its gifts taken, back into the story where the reader left it.</summary>
    private static void GoOnFromHome(TestApp app, Road road)
    {
        if (road.DiamondsAtHome is null)
        {
            app.SettleWithRewards();
            app.AssertWalletIsTheServers();
            road.DiamondsAtHome = DiaParam.TotalDia;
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

    /// <summary>What the reader met on one launch's way.</summary>
    private sealed class Road
    {
        public List<string> Seen { get; } = [];

        /// <summary>What the wallet held once the home had given its gifts; null while the reader has not been home.</summary>
        public long? DiamondsAtHome { get; set; }

        /// <summary>What the reader does on being told of a trouble that only they can put right.</summary>
        public (string Told, Action Remedy)? Remedy { get; set; }
    }
}
