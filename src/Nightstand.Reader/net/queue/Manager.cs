using Nightstand.Formats;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Network;

/// <summary>The one road to the game server: the session's identity, and the two queues in which calls wait their turn.</summary>
public sealed class Manager : BehaviourSingleton<Manager>
{
    /// <summary>How long a transfer may go without receiving anything.</summary>
    public const float TimeoutSec = 30;

    public const int RetryCountMax = 10;

    private static readonly CallQueue NormalQueue = new(isBackground: false);
    private static readonly CallQueue BackgroundQueue = new(isBackground: true);
    private static int requestCount;

    /// <summary>0 until the player has logged in.</summary>
    public static int PlayerId { get; private set; }

    public static string ApiTripleDesKey { get; } = BuildSettings.Get("keys.body");

    internal static string SessionId { get; private set; } = "";

    /// <summary>Whether a call of exactly this class is waiting or in flight.</summary>
    public static bool ExistQueue(Type callType) => NormalQueue.Holds(callType) || BackgroundQueue.Holds(callType);

    /// <inheritdoc cref="ExistQueue(Type)"/>
    public static bool ExistQueue<T>() where T : Base => ExistQueue(typeof(T));

    /// <summary>Forgets the session. Calls that have not finished never will.</summary>
    public static void Reset()
    {
        BeginSession(0, "");
        requestCount = 0;
        NormalQueue.DropAll();
        BackgroundQueue.DropAll();
    }

    internal static void AddQueue(Base call)
    {
        CreateInstance();
        call.Post.request_counter = ++requestCount;
        (call.IsAsync ? BackgroundQueue : NormalQueue).Add(call);
    }

    internal static void BeginSession(int playerId, string sessionId) => (PlayerId, SessionId) = (playerId, sessionId);

    protected override void OnStart()
    {
        StartStep(NormalQueue.Run());
        StartStep(BackgroundQueue.Run());
    }
}
