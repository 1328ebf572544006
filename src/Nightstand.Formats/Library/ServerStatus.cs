namespace Nightstand.Formats.Library;

/// <summary>The settings that the server hands to the app, by their ids on the wire.</summary>
public enum ServerStatus
{
    KeyRecoverySec = 1,
    KeyRecoveryMax = 2,
    ReReviewSec = 3,
    ReSnsSec = 4,
    AdDesign = 5,
    ScrollType = 6,
    AdDisplay = 7,
    AdRate = 8,
    QuestRepopTime = 9,
    ReEnqueteSec = 11,
    ChapterEndAdRate = 13,
    ChapterEndAdIntervalSec = 15,
    PatternMinimum = 16,
}
