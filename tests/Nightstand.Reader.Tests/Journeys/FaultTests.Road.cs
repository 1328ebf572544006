using Nightstand.Reader.Home;

namespace Nightstand.Reader.Tests.Journeys;

partial class FaultTests
{
    private const string ThePaidChoice = "“Would you let me steer?”";
    private const string PastThePaidChoice = "It’s the waiting people can’t do.";
    private const string TheNextChapterOpens = "You are on the quay at twenty past six.";
    private const int PriceOfThePaidChoice = 3, ThePaidChoiceWord = 10110403, TheFirstChoiceWord = 10000101;
    private const int Prologue = 1000, TheNextChapter = 1011;
    private const string IlyasBook = "List/Grid/Icon_101", SeriesClose = "Modal_SeriesIntroduction/Sheet/SERIES_CLOSE";

    // App time in which a road that has not arrived is stuck.
    private const float LongestRoadSeconds = 1800;

    // App time in which each of a call's tries can be given up on, and a little over.
    private const float LingerSeconds = Tries * (Network.Manager.TimeoutSec + 2);

    // What the home's first visit gives and announces.
    private static readonly string[] Gifts =
        ["OK", "Collect", "Modal_Popup/Window/Close", "GetItemDetail/Continue", "LoginBonus_Beginner/Skip"];

    private static readonly string[] Dismissals =
    [
        "OK", "Back to the book", "Close", "Collect", "Modal_Popup/Window/Close", "GetItemDetail/Continue", "LoginBonus_Beginner/Skip",
        "Tap to continue",
    ];

    /// <summary>
    /// Waits at the end of the road until the failure has had all its tries and been told, for one that comes later than the road or
    /// that takes longer to tell than the road takes.
    /// </summary>
    private static void Linger(TestApp app, Road road, Target target, string failure, string? told)
    {
        var isCall = !target.IsDownload;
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

    /// <summary>
    /// Plays on from wherever the app is until the reader is past the paid choice; false when the app asks to be updated.
    /// </summary>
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
            else if ((Common.Modal.Object.ModalCount > 0 || app.Sees("Tap to continue"))
                && Array.Find(Dismissals, app.CanTap) is { } dismissal)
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

    /// <summary>
    /// A reader who wants the paid option, and otherwise the first, noting what the paid option costs whenever it is offered.
    /// </summary>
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
        if (road.DiamondsAtHome is null && Array.Find(Gifts, app.CanTap) is { } gift)
        {
            app.Tap(gift).Run(2);
            return;
        }
        if (!SceneHome.IsDoProcessFinished || Common.TouchBlocker.ignoreAllEvents)
            return;
        (road.DiamondsAtHome, road.KeysAtHome) = (road.DiamondsAtHome ?? DiaParam.TotalDia, road.KeysAtHome ?? KeyParam.TotalKey);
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
