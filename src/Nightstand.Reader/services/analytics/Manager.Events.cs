/*
 * Translates milestones in the app into events for the reporting services. The public methods pass
 * their numbers to Attribute, to LogAppEvent or to both, and these two check that their service is
 * running. An event that comes while a service is off is dropped, not kept for later. Launch also
 * speaks directly to the social service and the offer wall.
 */
using System.Globalization;
using Nightstand.Formats;
using Nightstand.Reader.Services;

namespace Nightstand.Reader.Ad.Event;

partial class Manager
{
    /// <summary>
    /// Chapters, stills and missions share this event name, so only the parameter key, ChapterID,
    /// StillID or QuestID, tells them apart in the reports.
    /// </summary>
    private const string LevelAchieved = "fb_mobile_level_achieved";
    private const string DiamondsUsed = "Use_Dia";

    private static string kAdjustToken_NewUser => Token("newUser");
    private static string kAdjustToken_Launch => Token("launch");
    private static string kAdjustToken_Login2Days => Token("login2Days");
    private static string kAdjustToken_Read_Story => Token("readStory");
    private static string kAdjustToken_UseDiamond => Token("useDiamond");
    private static string kAdjustToken_AcquisitonStill => Token("acquireStill");
    private static string kAdjustToken_MissionAchievement => Token("missionAchievement");

    public static void NewUser()
    {
        Attribute(kAdjustToken_NewUser);
        LogAppEvent("fb_mobile_complete_registration");
    }

    /// <summary>
    /// WaitInitAndLaunch calls this after waiting for the offer wall; if the wait ran out without a
    /// connection, the offer wall's event is left out.
    /// </summary>
    public static void Launch()
    {
        Attribute(kAdjustToken_Launch);
        if (StandIns.Social.IsInitialized)
            StandIns.Social.ActivateApp();
        if (StandIns.OfferWall.IsConnected)
            StandIns.OfferWall.TrackEvent("Launch", 0);
    }

    public static void Login2Days() => Attribute(kAdjustToken_Login2Days);

    public static void StartChapter(int bookId, int chapterId)
    {
        // The two services use different spellings, book_id here and BookID below, so a key has to
        // be changed for each service separately.
        Attribute(kAdjustToken_Read_Story, ("book_id", bookId), ("chapter_id", chapterId));
        LogAppEvent(LevelAchieved, ("BookID", bookId), ("ChapterID", chapterId));
    }

    public static void UseDiamond(int bookId, int chapterId, int useNum)
    {
        Attribute(kAdjustToken_UseDiamond, ("book_id", bookId), ("chapter_id", chapterId), ("used_diamond", useNum));
        LogAppEvent(DiamondsUsed, ("BookID", bookId), ("ChapterID", chapterId), ("UsedDiamond", useNum));
    }

    /// <summary>
    /// Shares its event name with UseDiamond but goes to the app events alone, so attribution does
    /// not count diamonds spent on stills.
    /// </summary>
    public static void UseDiamondByStill(int stillId, int useNum) =>
        LogAppEvent(DiamondsUsed, ("StillId", stillId), ("UsedDiamond", useNum));

    public static void GetStill(int still)
    {
        Attribute(kAdjustToken_AcquisitonStill, ("still_id", still));
        LogAppEvent(LevelAchieved, ("StillID", still));
    }

    public static void AchievedMission(int missionId)
    {
        Attribute(kAdjustToken_MissionAchievement, ("mission_id", missionId));
        LogAppEvent(LevelAchieved, ("QuestID", missionId));
    }

    private static string Token(string name) => BuildSettings.Get($"services.eventTokens.{name}");

    private static void Attribute(string token, params (string Key, int Value)[] parameters)
    {
        if (!StandIns.Attribution.IsEnabled)
            return;
        // The invariant culture keeps the number texts the same whatever the device's language.
        // StartChapter(12, 3) sends auth_code with the digest, book_id as "12" and chapter_id as
        // "3".
        var texts = parameters.Select(parameter => (parameter.Key, parameter.Value.ToString(CultureInfo.InvariantCulture)));
        StandIns.Attribution.TrackEvent(token, [("auth_code", AuthCodeDigest), .. texts]);
    }

    private static void LogAppEvent(string name, params (string Key, int Value)[] parameters)
    {
        if (StandIns.Social.IsInitialized)
            StandIns.Social.LogAppEvent(name, parameters);
    }
}
