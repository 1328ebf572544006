using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader;

/// <summary>The settings that the server gives to every player, with the values that hold until it has.</summary>
public static class SystemConfigs
{
    private static readonly Dictionary<ServerStatusType, int> Values = [];

    public static double KeyRecoverySeconds => Get(ServerStatusType.KeyRecoverySec, 60);

    public static int KeyRecoveryMax => Get(ServerStatusType.KeyRecoveryMax);

    public static double ReReviewSeconds => Get(ServerStatusType.ReReviewSec);

    public static double ReSnsSeconds => Get(ServerStatusType.ReSnsSec);

    public static double ReEnqueteSeconds => Get(ServerStatusType.ReEnqueteSec);

    public static bool IsChangedAdDesign => Get(ServerStatusType.AdDesign) == 1;

    public static bool IsScrollTypeEnable => Get(ServerStatusType.ScrollType, 1) == 1;

    public static bool IsAdDisplay => Get(ServerStatusType.AdDisplay, 1) == 1;

    /// <summary>The chance of an advert before a chapter, in percent.</summary>
    public static int AdRate => Get(ServerStatusType.AdRate, 100);

    /// <summary>The chance of an advert being offered after a chapter, in percent.</summary>
    public static int EndAdRate => Get(ServerStatusType.ChapterEndAdRate, 100);

    public static double QuestRepopTime => Get(ServerStatusType.QuestRepopTime);

    public static int PatternMinimum => Get(ServerStatusType.PatternMinimum);

    public static void Setup(SystemGetServerStatus.ResponseData reply)
    {
        foreach (var entry in reply.status.list)
        {
            // Key recovery divides by its period.
            if (entry is { id: ServerStatusType.KeyRecoverySec, value: <= 0 })
                continue;
            Values[entry.id] = entry.value;
            if (entry.id == ServerStatusType.KeyRecoveryMax)
                KeyParam.InvokeUpdatePathCountEvent();
        }
    }

    private static int Get(ServerStatusType id, int initial = 0) => Values.GetValueOrDefault(id, initial);
}
