using System.Text.Json.Nodes;
using Nightstand.Reader.Network;
using Nightstand.Reader.Services;

namespace Nightstand.Reader.Tests.Journeys;

partial class FaultTests
{
    // The dialogs as the reader reads them: title, text and button.
    private const string Failed = "Connection trouble / We couldn't reach the library. Please try again in a moment. / Try again";
    private const string TimedOut =
        "This is taking too long / The library isn't answering. Check your connection, then try again. / Try again";
    private const string Rebooting = "Time for a fresh start / Your session has ended, so Nightstand needs to restart. / Restart";
    private const string Busy = "The library is busy / That didn't go through just now. Please try again later. / Try again";
    private const string Closed = "Closed for a little while / We're tidying the shelves. Please come back soon. / OK";
    private const string Update = "A new version is here / Please update Nightstand to keep reading. / Update";
    private const string Stopped = "Download stopped / We couldn't download everything. Check your connection, then try again. / Try again";

    // In a story the reader may also go back to the book.
    private const string StoryStopped =
        "Download stopped / We couldn't download everything. Check your connection, then try again. / Back to the book / Try again";
    private const string NoRoom =
        "Download stopped / There isn't enough room on this device. Free up some space, then try again. / Back to the book / Try again";
    private const string NameRefused = "Try another name / That name could not be accepted. Please choose a different one. / OK";
    private const string OpenFailed =
        "Couldn't open the chapter / Something went wrong on the way to this chapter. Please try again from the book's page. / "
        + "Back to the book";

    /// <summary>Each call of the road, by the request that a failure is aimed at where the road makes more than one.</summary>
    private static readonly Dictionary<string, Target> Calls = new()
    {
        ["system/getUrl"] = new("system/getUrl"),

        // Without the device's account or a session the server has the app start again. An address that has made all it may in the
        // hour puts a newcomer's start off instead, with the busy dialog, as a test of its own shows.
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

    /// <summary>Each call that a returning reader makes on the way from the start-up back into a chapter, and no newcomer makes.</summary>
    private static readonly Dictionary<string, Target> ReturnCalls = new()
    {
        ["book/breakChapter"] = new("book/breakChapter"),
        ["info/getNoticeQuest"] = new("info/getNoticeQuest"),
        ["info/getNoticeLoginBonus"] = new("info/getNoticeLoginBonus"),
        ["shop/getList"] = new("shop/getList"),
        ["info/viewPopup"] = new("info/viewPopup", Telling.Quiet),
        ["book/resumeChapter"] = new("book/resumeChapter"),
    };

    // The returning reader's calls and downloads that stand for the rest, and the rows that once found a fault.
    private static readonly HashSet<(string Subject, string Failure)> ShortReturnTable =
    [
        ("book/breakChapter", nameof(Fault.LostReply)),
        ("book/resumeChapter", nameof(AppStatus.Ignore)),
        ("info/getNoticeLoginBonus", nameof(AppStatus.Ignore)),
        ("sound/sound207", nameof(Fault.Silence)),
    ];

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
    }.ToDictionary(download => download.Item1, download => new Target(download.Item1, download.Item2, IsDownload: true));

    /// <summary>Each download that only a returning reader's road makes: what the home shows, and the sounds it plays.</summary>
    private static readonly Dictionary<string, Target> ReturnDownloads = new[]
    {
        "banner/series_1.png", "banner/sale.png", "series/1_wide.png", "series/5_tall.png", "series/6_tall.png", "book/100_wide.png",
        "book/101_wide.png", "book/202_wide.png", "book/201_square.png", "book/401_square.png", "sale/lantern.png", "popup/welcome.png",
        "client/thum_stillA_notice.png",
        "client/loginbonus_item_diamond.png", "client/loginbonus_item_paths.png", "client/loginbonus_item_stillsingle.png",
        "character/1.png", "character/2.png", "character/1_icon.png", "character/2_icon.png", "sound/sound9", "sound/sound207",
    }.ToDictionary(download => download, download => new Target(download, Telling.Quiet, IsDownload: true));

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
        ("identity", Damage.Garbage),
        ("book save", Damage.Truncated),
        ("chapter state", Damage.Garbage),
        ("leave points", Damage.Truncated),
        ("bundles", Damage.Truncated),
        ("bundles", Damage.Unwritable),
        ("images", Damage.Unwritable),
        ("player", Damage.Unwritable),
    ];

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

    private static readonly Fault[] Faults = [Fault.Http500, Fault.Silence, Fault.CutOff, Fault.Garbage, Fault.LostReply];

    private static readonly string[] StatusesOfTheRoad =
    [
        nameof(AppStatus.Reboot), nameof(AppStatus.Retry), nameof(AppStatus.Maintenance), nameof(AppStatus.AppUpdate),
        nameof(AppStatus.Ignore),
    ];

    private static Target TargetOf(string subject) => Calls.GetValueOrDefault(subject) ?? Downloads[subject];

    private static IEnumerable<(string Subject, string Failure)> ReturnTable() => Failing(ReturnCalls.Keys, ReturnDownloads.Keys);

    private static IEnumerable<(string Subject, string Failure)> LineTable() => Failing(Calls.Keys, Downloads.Keys).Prepend(("", "None"));

    /// <summary>Each call with each fault and status, and each download with each fault of a line that the server never answered.</summary>
    private static IEnumerable<(string Subject, string Failure)> Failing(IEnumerable<string> calls, IEnumerable<string> downloads) =>
        (from call in calls from failure in Faults.Select(fault => fault.ToString()).Concat(StatusesOfTheRoad) select (call, failure))
        .Concat(
            from download in downloads
            from fault in new[] { Fault.Http500, Fault.Silence, Fault.CutOff, Fault.Garbage }
            select (download, fault.ToString()));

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
        (Telling.Download, _) => target.Path == "_manifest" ? Stopped : StoryStopped,
        (Telling.Page, nameof(Fault.Garbage)) => null,
        (Telling.Needed, _) => Failed,
        (_, nameof(Fault.Silence)) => TimedOut,
        _ => Failed,
    };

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

    private static string StoryFolder =>
        DataFolder.PathOf(Formats.Crypt.MD5.Hash($"{Network.Manager.PlayerId}"), Formats.Crypt.MD5.Hash("adv_data"));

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
        ["identity"] = () => [IdentityFile.Path],
        ["identity copy"] = () => [IdentityFile.SparePath],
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

    // What lies in the test's folder beside the app's own files: the server's, the driver's clock, and which server owns the folder.
    private static readonly HashSet<string> NotTheApps = ["server", "content", "drive-clock", "owner"];

    // Files that the app writes when it goes to the background, which is when it is killed for them.
    private static readonly HashSet<string> WrittenInTheBackground = ["leave points"];

    private static string Story(string name) => Path.Join(StoryFolder, Formats.Crypt.MD5.Hash(name));

    private static string[] FilesIn(string folder, Func<string, bool> isMeant) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(isMeant)];

    private static Func<JsonNode, bool> Chapter(int id) => sent => (int?)sent["chapter_id"] == id;

    private static Func<JsonNode, bool> ChoiceWord(int id) => sent => (int?)sent["choice_word_id"] == id;

    private static Func<JsonNode, bool> Config(int id) => sent => (int?)sent["user_config"]?[0]?["id"] == id;

    /// <summary>A call or a download, with the request meant when there are more than one.</summary>
    /// <param name="Refused">What the reader is told when the server refuses the call, which the queue itself does not tell.</param>
    private sealed record Target(
        string Path, Telling Telling = Telling.Dialog, string? Refused = null, Func<JsonNode, bool>? When = null, bool IsDownload = false);
}
