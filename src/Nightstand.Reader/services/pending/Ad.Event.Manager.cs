/*
 * Gives the rest of the app its entry points for analytics events, view tracking and crash
 * reports. Each method throws NotImplementedException whatever its arguments, so nothing is
 * recorded and control does not return normally to the caller. That holds for
 * CrashlyticsLogException too: called from a catch block, it raises a new exception there. No
 * state is kept, so the order of calls makes no difference.
 */
namespace Nightstand.Reader.Ad.Event;

/// <summary>Analytics events and crash reports.</summary>
public static class Manager
{
    public static void AchievedMission(int missionId) => throw new NotImplementedException();

    public static void CrashlyticsLogException(Exception exception) => throw new NotImplementedException();

    public static void PushView(string viewName, bool bCallApi = true) => throw new NotImplementedException();

    public static void SetView(string viewName) => throw new NotImplementedException();

    public static void PopView() => throw new NotImplementedException();

    public static void GetStill(int stillId) => throw new NotImplementedException();

    public static void CrashlyticsSetCustomKey(string key, string value) => throw new NotImplementedException();

    public static void Login2Days() => throw new NotImplementedException();

    public static void SetOfferWallPushDisabled(bool disabled) => throw new NotImplementedException();

    public static void StartChapter(int bookId, int chapterId) => throw new NotImplementedException();

    public static void UseDiamond(int bookId, int chapterId, int count) => throw new NotImplementedException();

    public static void UseDiamondByStill(int stillId, int count) => throw new NotImplementedException();
}
