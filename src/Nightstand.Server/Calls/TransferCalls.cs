using Nightstand.Server.Players;
using Nightstand.Server.Storage;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>Moves an account to another device, by a one-time code or by a sign-in id.</summary>
internal static class TransferCalls
{
    private enum Binding { None, Mine, Other }

    public static object CreateCode(Call call)
    {
        var code = Secrets.NewTransferCode();
        call.Sql.BindTakeover(TakeoverType.Code, code, call.Player.Id);
        return new { takeover = new[] { new { type = (int)TakeoverType.Code, code } } };
    }

    public static object LookUp(Call call)
    {
        var (type, id) = SignInOf(call);
        CheckLookUps(call);
        var ownerId = call.Sql.FindTakeover(type, id);
        if (ownerId == 0)
            call.Limits.Count(Limit.SignInLookUps, call.Session.TermId);
        var binding = ownerId == 0 ? Binding.None : ownerId == call.Player.Id ? Binding.Mine : Binding.Other;
        return new
        {
            takeover_status = new { status = (int)binding },
            my_login = Logins(call.Player),
            other_login = Logins(binding == Binding.Other ? call.Sql.LoadPlayer(ownerId) : null),
        };
    }

    public static void Bind(Call call)
    {
        var (type, id) = SignInOf(call);
        call.Sql.BindTakeover(type, id, call.Player.Id);
    }

    /// <summary>The caller's session goes on as the old player until the app restarts and logs in again.</summary>
    public static object TakeOver(Call call)
    {
        var termId = call.Session.TermId;
        Refusal.Unless(call.Request.Text("term_id") == termId, "That is another device.");
        var type = call.Request.Enum<TakeoverType>("takeover_type");

        // A sign-in id here is one more question about a guess, and a right one would move the account.
        var limit = type == TakeoverType.Code ? Limit.TransferCodes : Limit.SignInLookUps;
        if (type == TakeoverType.Code)
            call.CheckLimit(limit, termId, "Too many wrong codes; try again later.");
        else
            CheckLookUps(call);

        var code = call.Request.Text("takeover_code");
        var ownerId = call.Sql.FindTakeover(type, type == TakeoverType.Code ? code.Trim().ToUpperInvariant() : code);
        if (ownerId == 0)
        {
            call.Limits.Count(limit, termId);
            throw new Refusal("The code is unknown.");
        }

        if (type == TakeoverType.Code)
            call.Sql.RemoveTakeover(type, ownerId);
        call.Sql.BindDevice(termId, ownerId);
        var owner = ownerId == call.Player.Id ? call.Player : call.Sql.LoadPlayer(ownerId);
        UserCalls.ApplyConfig(call.Request, owner);
        call.Sql.SavePlayer(owner);
        return new { takeover_user = new { id = ownerId } };
    }

    /// <summary>An identity is good when this server's sign-in page issued it.</summary>
    public static object VerifySignIn(Call call)
    {
        CheckLookUps(call);
        var isKnown = call.Sql.UseSignIn(call.Request.Text("verify"));
        if (!isKnown)
            call.Limits.Count(Limit.SignInLookUps, call.Session.TermId);
        return new { verify = new { status = isKnown } };
    }

    // A sign-in id can be worked out from a name and a guessed passphrase without asking this server, so the questions that tell
    // whether a guess was right are counted, by device: a session is had for the asking.
    private static void CheckLookUps(Call call) =>
        call.CheckLimit(Limit.SignInLookUps, call.Session.TermId, "Too many unknown sign-ins; try again later.");

    // Not for transfer codes: looking one up would get round the throttle, and binding one would let a player choose it.
    private static (TakeoverType Type, string Id) SignInOf(Call call)
    {
        var (type, id) = (call.Request.Enum<TakeoverType>("takeover_type"), call.Request.Text("takeover_code"));
        Refusal.Unless(type != TakeoverType.Code && id != "", "A sign-in id is needed.");
        return (type, id);
    }

    private static object Logins(Player? player) => new { last = Reply.Time(player?.LastLogin), first = Reply.Time(player?.Created) };
}
