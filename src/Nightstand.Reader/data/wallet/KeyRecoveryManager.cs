using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home;

/// <summary>Counts down to the next free key, and adds it without waiting for the server. It runs while one is in the scene.</summary>
public sealed class KeyRecoveryManager : BehaviourBase
{
    private static bool isAllowedRecovery;

    /// <summary>Seconds until the next key.</summary>
    public static double RecoveryTime { get; private set; }

    public static DateTime LastKeyRecoveryTime { get; private set; } = DateTime.MaxValue;

    private static double Period => SystemConfigs.KeyRecoverySeconds;

    private static bool IsFull => KeyParam.TotalKey >= SystemConfigs.KeyRecoveryMax;

    /// <summary>Works out where in its period the countdown stands, from the moment at which the keys will be full.</summary>
    public static void SetServerTimeParameter(Base.ResponseBase.ServerTime time)
    {
        if (!time.IsPresent || time.BaseTime >= time.FullTime)
            return;
        var remainder = (time.FullTime - time.BaseTime).TotalSeconds % Period;
        RecoveryTime = remainder < 1 ? Period : remainder;
        LastKeyRecoveryTime = time.BaseTime.AddSeconds(RecoveryTime - Period);
        isAllowedRecovery = true;
    }

    internal static void CatchUp()
    {
        if (!isAllowedRecovery || GameTimer.IsResetTimer || IsFull)
            return;
        var now = GameTimer.Now;
        var elapsed = (now - LastKeyRecoveryTime).TotalSeconds;
        for (; elapsed >= Period; elapsed -= Period)
        {
            if (IsFull)
            {
                (RecoveryTime, LastKeyRecoveryTime) = (0, now);
                return;
            }
            LastKeyRecoveryTime = LastKeyRecoveryTime.AddSeconds(Period);
            KeyParam.FreeKey++;
        }
        RecoveryTime = Period - elapsed;
    }

    protected override void Update() => CatchUp();
}
