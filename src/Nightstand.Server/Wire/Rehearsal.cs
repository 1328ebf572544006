using System.Net;
using System.Text;
using System.Text.Json;
using Nightstand.Formats.Crypt;
using Nightstand.Server.Http;
using Nightstand.Server.Rules;
using Nightstand.Server.Storage;

namespace Nightstand.Server.Wire;

/// <summary>
/// Plays the first calls of an app's start once, on a database of its own in memory. Most of a first call's time is code compiled at
/// run time, so the app's own first calls then find it done; nothing real changes.
/// </summary>
internal sealed class Rehearsal : IDisposable
{
    private const string HardwareId = "rehearsal";
    private static readonly Uri Root = new("http://127.0.0.1/");

    private readonly Database database = Database.InMemory();
    private readonly Dispatcher dispatcher;
    private readonly Action<Exception> onFault;
    private int counter;

    private Rehearsal(Catalogue catalogue, TimeProvider time, Action<Exception> onFault)
    {
        dispatcher = new Dispatcher(catalogue, database, time, onFault);
        this.onFault = onFault;
    }

    /// <summary>A call that fails is told to <paramref name="onFault"/>, as a real one's fault would be.</summary>
    public static void Run(Catalogue catalogue, TimeProvider time, Action<Exception> onFault)
    {
        try
        {
            using var rehearsal = new Rehearsal(catalogue, time, onFault);
            rehearsal.Play();
        }
        catch (Exception fault)
        {
            onFault(fault);
        }
    }

    public void Dispose() => database.Dispose();

    /// <summary>
    /// Only what every start does before the reader sees anything: the calls after the login would hold memory that a new reader's
    /// first screen has no use for.
    /// </summary>
    private void Play()
    {
        Send("system/getUrl");
        if (Send("user/connectPf", $"\"term_id\":\"\",\"auth_code\":\"\",\"android_id\":\"{HardwareId}\"") is not { } connected)
            return;
        var device = connected.GetProperty("pf_user");
        var login = $"\"term_id\":\"{device.GetProperty("term_id")}\",\"auth_code\":\"{device.GetProperty("auth_code")}\","
            + "\"config\":[{\"id\":4,\"value\":1}]";

        // The first login makes the player, and the second loads it, as a returning reader's does.
        if (Send("user/login", login) is not null)
            Send("user/login", login);
    }

    /// <summary>The reply, or null when the call was refused. The members are written as JSON, without braces.</summary>
    private JsonElement? Send(string path, string members = "")
    {
        var request = $"{{\"player_id\":0,\"session_id\":\"\",\"request_counter\":{++counter},"
            + (members.Length > 0 ? members + "," : "");
        var sum = MD5.Hash(request + "\"check_sum\":\"\"}");
        var body = Cipher.Seal(Encoding.UTF8.GetBytes(request + $"\"check_sum\":\"{sum}\"}}"));
        var reply = JsonElement.Parse(Cipher.Open(dispatcher.Answer(path, body, Root, Source.Of(IPAddress.Loopback))));
        if (reply.GetProperty("api_status").GetProperty("api_status").GetInt32() == (int)ApiStatus.Success)
            return reply;
        onFault(new InvalidOperationException($"The rehearsal's {path} was refused: {reply.GetProperty("reason")}"));
        return null;
    }
}
