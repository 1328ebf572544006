using Nightstand.Reader.Home.SaveData.Api;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Network;

/// <summary>Holds the home data and the catalogue that every screen reads, and keeps them fresh. Failures leave them as they are.</summary>
public sealed partial class InGamePollingManager : BehaviourSingleton<InGamePollingManager>
{
    private const float UsualInterval = 60;

    private static StepHandle? updater;

    /// <summary>The saved home data, being read since the player became known.</summary>
    private static Job<InfoGetHomeData.ResponseData?>? savedHome;

    public static InfoGetHomeData.ResponseData? HomeDataChache { get; set; }

    public static bool IsHomeChacheUpdated { get; set; }

    /// <summary>Seconds from the end of one poll to the next. Each poll puts it back to a minute, so 0 asks for one poll now.</summary>
    public static float PollingInterval { get; set; } = UsualInterval;

    public static bool IsCallingHomeAPI => Manager.ExistQueue<InfoGetHomeData>();

    public static void BootPolling() => updater ??= StartStepByInstance(Run());

    /// <summary>A call that is already queued still goes out.</summary>
    public static bool Stop()
    {
        if (updater is null)
            return false;
        StopStepByInstance(updater);
        updater = null;
        return true;
    }

    public static void ClearCache()
    {
        HomeDataChache = null;
        BookMetaChache = null;
        savedHome = null;
        savedCatalogue = null;
    }

    /// <summary>
    /// Starts reading the player's saved copies in the background, for the start-up's road to take up. Large ones take as long to read
    /// as the steps between the login and that road take to run.
    /// </summary>
    public static void BeginLoadingSavedCopies()
    {
        savedHome ??= Background.Run(() => InfoGetHomeSaveData.Load(out var copy) ? copy : null);
        savedCatalogue ??= BeginLoadingSavedCatalogue();
    }

    /// <summary>The start-up's road: the last run's copy first, so that there is something to show whatever the server says.</summary>
    public static Step RequestInfoGetHomeDataAndLoadLocal(bool dispErrorModal)
    {
        BeginLoadingSavedCopies();
        var saved = savedHome!;
        savedHome = null;
        yield return saved;
        if (saved.Result is { } home)
            Accept(home);
        yield return RequestInfoGetHomeData(dispErrorModal);
    }

    /// <summary>Fetches the home data. A reply that brings news is saved, or else handed to <paramref name="onRawReply"/>.</summary>
    public static Step RequestInfoGetHomeData(bool dispErrorModal, Action<byte[]>? onRawReply = null)
    {
        if (Manager.PlayerId == 0)
            yield break;
        var call = new InfoGetHomeData
        {
            post_data = { hash = HomeDataChache?.GetCheckDataHash() ?? "", push_id = Notification.Push.Manager.ReceivedPushId },
            IsDisplayModalIfFailed = dispErrorModal,
        };
        // In the callback, so that the reply is taken even when the step that asked has been stopped.
        call.OnRequestFinish = _ => TakeReply(call, onRawReply ?? InfoGetHomeSaveData.Save);
        yield return call.Send();
    }

    private static void TakeReply(InfoGetHomeData call, Action<byte[]> keepRawReply)
    {
        if (!call.Succeeded)
            return;
        Notification.Push.Manager.ReceivedPushId = 0;
        var reply = call.response_data;
        if (HomeDataChache is { } held)
        {
            held.cdn = reply.cdn;
            if (held.GetCheckDataHash() == reply.GetCheckDataHash())
                return;
            IsHomeChacheUpdated = true;
        }
        Accept(reply);
        savedHome = null;
        keepRawReply(call.RawDatas);
    }

    private static void Accept(InfoGetHomeData.ResponseData home)
    {
        home.UpdateChaptersByExistingChapterScript();
        home.book_list.SortAllChaptersOrder();
        HomeDataChache = home;
    }

    private static Step Run()
    {
        while (true)
        {
            var waitingSince = Clock.RealTime;
            while (Clock.RealTime - waitingSince <= PollingInterval)
                yield return null;
            PollingInterval = UsualInterval;

            byte[]? rawReply = null;
            if (!IsCallingHomeAPI)
                yield return RequestInfoGetHomeData(dispErrorModal: false, bytes => rawReply = bytes);
            yield return RequestInfoGetMetaData();
            if (rawReply is not null)
                InfoGetHomeSaveData.Save(rawReply);
        }
    }
}
