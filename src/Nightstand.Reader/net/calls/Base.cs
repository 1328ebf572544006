namespace Nightstand.Reader.Network.Api;

/// <summary>One call to the game server: fill it, <see cref="Send"/> it, wait for it, then read <see cref="Error"/>.</summary>
public abstract partial class Base
{
    /// <summary>Runs last when the call finishes, whatever its outcome.</summary>
    public Action<Base>? OnRequestFinish { get; set; }

    /// <summary>Tell the player about a lost connection and keep trying, instead of finishing with an error.</summary>
    public bool IsDisplayModalIfFailed { get; set; }

    public bool IsNoRetry { get; set; }

    public bool IsFinished { get; private set; }

    /// <summary>A reboot threw the call away, so it will never finish.</summary>
    public bool IsDropped { get; internal set; }

    public Error Error { get; private set; }

    public bool Succeeded => IsFinished && Error == Error.None;

    public long HttpResponseCode { get; private set; }

    /// <summary>The reply as it arrived, still enciphered.</summary>
    public byte[] RawDatas { get; internal set; } = [];

    public abstract string ApiPath { get; }

    public abstract PostBase Post { get; }

    public abstract ResponseBase Response { get; }

    /// <summary>Travels in the background queue, where it never holds up the player's own calls.</summary>
    public virtual bool IsAsync => false;

    public abstract string PostToJson();

    public abstract void PostFromJson(string json);

    public abstract void ResponseFromJson(string json);

    /// <summary>Reads the reply from its UTF-8 bytes, as <see cref="ResponseFromJson(string)"/> reads their text.</summary>
    public abstract void ResponseFromJson(byte[] utf8);

    public virtual Operation Send()
    {
        IsFinished = false;
        IsDropped = false;
        Manager.AddQueue(this);
        return new Operation(this);
    }

    /// <summary>Sends the call unless one of its kind is still on its way, as after a double tap.</summary>
    public Operation SendUnlessQueued() => Manager.ExistQueue(GetType()) ? new Operation(null) : Send();

    public virtual void OnFinish(Error error, long responseCode)
    {
        if (error == Error.None || AppliesFailedReply)
            Callback.Guard(ApplyReply);
        IsFinished = true;
        Error = error;
        HttpResponseCode = responseCode;
        OnRequestFinish?.Invoke(this);
    }

    /// <summary>Spreads a successful reply over the app, before any waiter or callback sees the call finished.</summary>
    protected virtual void ApplyReply()
    {
    }

    /// <summary>Spreads the reply after a failure too, as whatever reply there is.</summary>
    protected virtual bool AppliesFailedReply => false;

    /// <summary>Hands the reply's clock readings to key recovery and to the reminder that keys are full.</summary>
    protected void ApplyKeyRecoveryTime()
    {
        if (!Response.server_time.IsPresent)
            return;
        Home.KeyRecoveryManager.SetServerTimeParameter(Response.server_time);
        Notification.Local.Manager.LastKeyRecoveryChache = Response.server_time;
    }

    /// <summary>What a step yields to wait for a call. One that stands for no call is done, and has failed.</summary>
    public sealed class Operation(Base? api) : IFinishedInStep
    {
        public bool IsDone => api?.IsFinished ?? true;

        public bool Succeeded => api?.Succeeded ?? false;
    }
}

/// <summary>Why a call did not succeed.</summary>
public enum Error
{
    None = 0,
    Timeout = 1,
    NetworkError = 2,
    ApiError = 3,
    NetworkNoReachable = 4,
}
