using System.Diagnostics;

namespace Nightstand.Reader.Network.Api;

/// <summary>The wallet and the clocks as they stand when this record is made, for a request's debug text.</summary>
public class CallDiagnostics
{
    public long dia = DiaParam.TotalDia;
    public long path = KeyParam.TotalKey;
    public string lastKeyRecoveryTime = Base.DateTimeToStr(Home.KeyRecoveryManager.LastKeyRecoveryTime);
    public string nowTime = Base.DateTimeToStr(GameTimer.Now);
    public string serverBaseTime = Base.DateTimeToStr(GameTimer.ServerBaseTime);
    public double realtimeSinceStartup = Clock.RealTime;
    public double startupSettingElapsedTime = GameTimer.StartupSettingElapsedTime;
    public string deviceTime = Base.DateTimeToStr(Clock.Now.LocalDateTime);
    public string app_version = AppSettings.BundleVersion;

    /// <summary>The caller's stack, without the file paths of the machine that built the app.</summary>
    public static string CallStack() => new StackTrace(skipFrames: 1, fNeedFileInfo: false).ToString();
}
