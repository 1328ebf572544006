/*
 * Gives a device its term id and auth code, checks them at login, and opens the session that later
 * calls run in. Connect comes first and may register a device; Login then authenticates it,
 * creates or loads the player bound to it, enters the session and builds the reply. Create and
 * Disconnect need an open session, since they compare the request with call.Session. Connect and
 * CreatePlayer both go through Made, which counts new rows, clears expired ones and marks the new
 * entry unused.
 */
using System.Globalization;
using Nightstand.Formats.Library;
using Nightstand.Server.Http;
using Nightstand.Server.Players;
using Nightstand.Server.Storage;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>A device gets its credentials, and logs in with them.</summary>
internal static class LoginCalls
{
    /// <summary>
    /// The language a new player starts with; Login's TakeConfig replaces it at once if the
    /// request's config names another.
    /// </summary>
    private const int English = 2;

    private enum ConnectStatus { Success = 1, NotFound = 2 }

    /// <summary>The device's random hardware id gets its account back when its credentials were lost, or never arrived.</summary>
    public static object Connect(Call call)
    {
        var (termId, authCode) = (call.Request.Text("term_id"), call.Request.Text("auth_code"));
        var hardwareId = call.Request.Text("android_id");
        Refusal.Unless(hardwareId != "", "The device has no id.");

        var device = call.Sql.FindDevice(termId);
        if (device is not null && device.HasAuthCode(authCode))
            return Connected(ConnectStatus.Success, termId, authCode);
        // A known term id whose code and hardware id both fail to match gets NotFound and empty
        // credentials, before anything is written.
        if (device is not null && !device.IsHardware(hardwareId))
            return Connected(ConnectStatus.NotFound, "", "");
        // Reached when the term id is unknown, or when the hardware id matches but the code does
        // not. Registration goes by hardware id, so a device that lost its code gets a fresh one,
        // and only a new device is counted below.
        authCode = Secrets.NewToken();
        var (newTermId, isNew) = call.Sql.RegisterDevice(hardwareId, authCode);
        if (isNew)
        {
            // Room for the player too, whom its first login makes: else the address could fill between the two calls.
            Made(call, Unused.Device, newTermId, rows: 2);
            // Records that the player's row is already counted, so that CreatePlayer counts 0 for
            // this device. Without it the two rows would count as three: 2 here and 1 there.
            call.Sql.PrepayPlayer(newTermId);
        }
        return Connected(ConnectStatus.Success, newTermId, authCode);
    }

    public static object Login(Call call)
    {
        var device = Authenticate(call);
        // Done before CreatePlayer, whose call of Made removes what has expired, so that this
        // device no longer stands as unused by then.
        call.Sql.MarkUsed(Unused.Device, device.TermId);
        // PlayerId is 0 until CreatePlayer binds a player, so a first login creates one and later
        // logins load it.
        var isNew = device.PlayerId == 0;
        var player = isNew ? CreatePlayer(call, device) : call.Sql.LoadPlayer(device.PlayerId);
        var token = Secrets.NewToken();
        // LoginReply reads call.Player, so the session must be entered before the reply is built.
        call.Enter(call.Sql.OpenSession(token, device.TermId, player.Id), player);

        // The language is the device's; the other settings are the account's, which the reply hands to the device.
        TakeConfig(call, player, ConfigId.Language);
        player.LastLogin = call.Clock.Now;
        call.Quests.CountVisit();
        return LoginReply(call, token, isNew);
    }

    /// <summary>Logging in has created the player already, so only the credentials are left to check.</summary>
    public static void Create(Call call) =>
        Refusal.Unless(Authenticate(call).TermId == call.Session.TermId, "The credentials are another device's.");

    public static void Disconnect(Call call)
    {
        // The device is looked up by the session's term id, not by one from the request, and the
        // request's hardware id must then match it.
        var device = call.Sql.FindDevice(call.Session.TermId)!;
        Refusal.Unless(device.IsHardware(call.Request.Text("android_id")), "That is another device.");
        call.Sql.RemoveDevice(device.TermId);
    }

    private static object Connected(ConnectStatus status, string termId, string authCode) =>
        new { pf_user = new { auth_code = authCode, term_id = termId, status = (int)status } };

    /// <summary>
    /// An unknown term id and a wrong code are refused with the same message, so the caller does
    /// not learn which it was. Past the check the device is not null, which Login and Create rely
    /// on.
    /// </summary>
    private static Device Authenticate(Call call)
    {
        var device = call.Sql.FindDevice(call.Request.Text("term_id"));
        Refusal.Unless(device is not null && device.HasAuthCode(call.Request.Text("auth_code")), "The credentials are wrong.");
        return device;
    }

    /// <summary>
    /// Stores a player, fills in its starting state and binds it to the device. Without the
    /// binding, PlayerId would stay 0 and the next login would make another player, with another
    /// newcomer's gift.
    /// </summary>
    private static Player CreatePlayer(Call call, Device device)
    {
        var player = call.Sql.AddPlayer();
        var rows = call.Sql.TakePrepaidPlayer(device.TermId) ? 0 : 1;
        Made(call, Unused.Player, player.Id.ToString(CultureInfo.InvariantCulture), rows);
        player.Created = call.Clock.Now;

        // A newcomer waits one interval too, so that their first chapter is not followed by an ad.
        player.LastAdAnswer = call.Clock.Now;
        player.Config = new() { [ConfigId.Language] = English, [ConfigId.Push] = 1, [ConfigId.ShowTerms] = 1 };
        // These two settings are taken at creation only; Login takes the language alone, so on
        // later logins the account's own values stand.
        TakeConfig(call, player, ConfigId.ExistingUser, ConfigId.ChapterEndAdStop);
        player.Wallet.Add(call.Library.Gifts.NewPlayer);
        call.Sql.BindDevice(device.TermId, player.Id);
        return player;
    }

    /// <summary>What nobody uses goes again, and one address may not make much of it.</summary>
    private static void Made(Call call, Unused kind, string key, int rows)
    {
        call.CountNewRows(rows);
        call.Sql.RemoveExpired(call.Clock.Now);
        call.Sql.MarkUnused(kind, key, call.Clock.Now);
    }

    /// <summary>
    /// Copies only those config entries whose id is among the given ids and passes over the rest.
    /// Entries apply in order, so the last one wins if an id comes twice, and an id that the
    /// request lacks keeps its stored value.
    /// </summary>
    private static void TakeConfig(Call call, Player player, params ConfigId[] ids)
    {
        foreach (var entry in call.Request.List("config").Where(entry => ids.Contains(entry.Enum<ConfigId>("id"))))
            player.Config[entry.Enum<ConfigId>("id")] = entry.Int("value");
    }

    private static object LoginReply(Call call, string token, bool isNew)
    {
        var (player, library) = (call.Player, call.Library);
        // Walks the enum and not the stored settings, so a setting the player has no value for is
        // still sent, as 0.
        var config = Enum.GetValues<ConfigId>().Select(object (id) => new { id = (int)id, value = player.Config.GetValueOrDefault(id) });
        // The sign-in address is set on a copy, so library.Urls itself stays as loaded, and it
        // overrides any SignIn entry found there.
        var urls = new Dictionary<UrlType, string>(library.Urls) { [UrlType.SignIn] = SignInPage.Path };
        return new
        {
            player = new
            {
                is_created = isNew,
                is_genre_selected = player.Config.GetValueOrDefault(ConfigId.GenreSelected) != 0,
                id = player.Id,
            },
            user_config = new { list = config },
            item = Records.Balances(call),
            tutorial = new { list = library.Tutorials.Select(entry => Tutorial(player, entry.Key, entry.Value)) },
            server_message = new { list = library.Messages.Select(object (entry) => new { type = (int)entry.Key, message = entry.Value }) },
            server_url = new { list = urls.Select(object (entry) => new { type = (int)entry.Key, url = call.Link(entry.Value) }) },
            push = new { list = library.Reminders.Select(Reminder) },
            loading_image = library.LoadingImages.Select(object (entry) => new { image = entry.Image, weight = entry.Weight }),
            tips = library.Tips.Select(object (message) => new { message }),
            comic_tips = library.ComicTips.Select(object (message) => new { message }),
            popup = Records.Popups(call, ofSales: false),
            user = new { create = Reply.Time(player.Created), name = "" },
            session = new { id = token },
        };
    }

    private static object Tutorial(Player player, TutorialType type, List<TutorialPage> pages) => new
    {
        type = (int)type,
        status = player.TutorialsDone.Contains(type),
        text = pages.Ranked((text, page) => new { page, title = text.Title, message = text.Message }),
    };

    private static object Reminder(Reminder reminder) =>
        new { id = reminder.Id, type = (int)reminder.Type, value = reminder.AfterDays, message = reminder.Message, title = reminder.Title };
}
