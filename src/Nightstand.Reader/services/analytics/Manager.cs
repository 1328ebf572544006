/*
 * Starts the reporting services and holds the state that tells whether they can be used.
 * InitFirebase waits for the crash reporter's check, Init starts the other services without
 * waiting, and WaitInitAndLaunch gives the offer wall time to connect before it reports the
 * launch. Until the crash reporter has been found available, calls to it do nothing. The
 * attribution callbacks store the tracker's name and the book that a deferred link points to.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Nightstand.Reader.Services;

namespace Nightstand.Reader.Ad.Event;

/// <summary>The app's one door to the reporting services: attribution, app events, crash reports and the log of screens.</summary>
public static partial class Manager
{
    public const string SocialLocale = "en_US";

    private const string TrackerNameKey = "kAdjustTrackerName";
    private const float ConnectPatience = 15;

    private static bool bAdjustInitialized;
    private static bool bFirebaseInitFinished;
    /// <summary>
    /// Set by any answer to the connection attempt, so a refusal ends the wait in WaitInitAndLaunch
    /// as well.
    /// </summary>
    private static bool bTapjoyConnectFinished;

    /// <summary>The book that the deferred deep link names; 0 for none.</summary>
    public static int BookId { get; set; }

    /// <summary>
    /// Says that the session call has been answered, not that it succeeded: both the success and
    /// the failure callback set it.
    /// </summary>
    public static bool IsAdjustSessionFinished { get; set; }

    public static string AdjustTrackerName
    {
        get => Preferences.GetString(TrackerNameKey);
        set
        {
            Preferences.SetString(TrackerNameKey, value);
            Preferences.Save();
        }
    }

    /// <summary>The auth code is a login credential, so no service ever sees more than its digest.</summary>
    private static string AuthCodeDigest => Secrets.Digest(AccountPlugin.AuthCode);

    /// <summary>
    /// Null until the check has passed, so reports made earlier are dropped by the null-conditional
    /// calls below.
    /// </summary>
    private static ICrashReporter? Reporter => bFirebaseInitFinished ? StandIns.CrashReporter : null;

    public static Step InitFirebase()
    {
        var isChecked = false;
        StandIns.CrashReporter.CheckDependencies(isAvailable =>
        {
            // Or-ed in, so a later check that fails does not switch off a reporter already found
            // available.
            bFirebaseInitFinished |= isAvailable;
            if (!isAvailable)
                Log.ReportNotice("The crash reporter is not available.");
            // Written last, and as a volatile write, so that even if the callback runs on another
            // thread, whoever sees it set also sees the availability flag.
            Volatile.Write(ref isChecked, true);
        });
        yield return Wait.Until(() => Volatile.Read(ref isChecked));
    }

    /// <summary>Starts each service that is not running yet; it never waits.</summary>
    public static Step Init()
    {
        if (!bAdjustInitialized)
        {
            // Cleared before Start, so a callback that comes during the call is not overwritten.
            IsAdjustSessionFinished = false;
            StandIns.Attribution.Start(
                AppSettings.AdjustAppToken,
                new(SessionSuccessCallback, SessionFailureCallback, AttributionChangedCallback, DeferredDeeplinkCallback));
            bAdjustInitialized = true;
        }
        if (!StandIns.OfferWall.IsConnected)
            StandIns.OfferWall.Connect(AppSettings.TapjoySDKKey, AppSettings.TapjoyGcmSenderId, _ => bTapjoyConnectFinished = true);
        if (!StandIns.Social.IsInitialized)
            StandIns.Social.Initialize(AppSettings.FacebookAppId, SocialLocale);
        // Makes the method an iterator, so calling Init starts nothing until the returned step is
        // run.
        yield break;
    }

    public static Step WaitInitAndLaunch()
    {
        // Adds up frame times to 15 at most, then goes on whether or not the offer wall has
        // answered.
        for (var elapsed = Clock.DeltaTime; elapsed < ConnectPatience && !bTapjoyConnectFinished; elapsed += Clock.DeltaTime)
            yield return null;
        // The user id is set before TapjoyManager.Init, which requests the first placement.
        StandIns.OfferWall.UserId = AuthCodeDigest;
        Placement.TapjoyManager.Init();
        Launch();
    }

    public static void SetOfferWallPushDisabled(bool disabled) => StandIns.OfferWall.IsPushDisabled = disabled;

    /// <summary>Reports carry only a digest of the id.</summary>
    public static void CrashlyticsSetUserId(string id) => Reporter?.SetUserId(Secrets.Digest(id));

    public static void CrashlyticsSetCustomKey(string key, string value) => Reporter?.SetCustomKey(key, value);

    public static void CrashlyticsLogException(Exception exp) => Reporter?.LogException(exp);

    public static void CrashlyticsLog(string message) => Reporter?.LogMessage(message);

    /// <summary>
    /// A link containing bookid=42 gives 42. A link without a match, or with a number too large for
    /// an int, gives 0 and so clears an earlier BookId.
    /// </summary>
    public static void DeferredDeeplinkCallback(string deeplinkURL) =>
        BookId = int.TryParse(BookLink().Match(deeplinkURL).Groups["id"].ValueSpan, CultureInfo.InvariantCulture, out var id) ? id : 0;

    private static void SessionSuccessCallback() => IsAdjustSessionFinished = true;

    private static void SessionFailureCallback() => IsAdjustSessionFinished = true;

    private static void AttributionChangedCallback(string? trackerName)
    {
        // A null name leaves the stored one in place.
        if (trackerName is not null)
            AdjustTrackerName = trackerName;
    }

    [GeneratedRegex(@"bookid=(?<id>\d+)")]
    private static partial Regex BookLink();
}
