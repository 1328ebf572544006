/*
 * Keeps the device's settings in one record, which the static properties reach through Instance.
 * The first access loads it from an enciphered file over the field defaults, which therefore stand
 * when there is no file. The notification and sound setters also pass their value on to other
 * managers. SetLoadingImage stores the pictures that GetRandomLoadingImage later draws from, and
 * its save also writes any other setting changed since the last one.
 */
using Nightstand.Formats;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader;

/// <summary>The device's settings. Setters do not write the file: call <c>Instance.Save()</c> when done.</summary>
public sealed class UserData : LocalSaveData
{
    private static UserData? instance;

    /// <summary>
    /// May hold a number that LanguageId does not define, until SetDefaultLanguageIfNeed has
    /// replaced it.
    /// </summary>
    [Saved] private LanguageId _language;
    [Saved] private bool _notification = true;
    [Saved] private bool _facebookSignIn;
    [Saved] private bool _twitterSignIn;
    [Saved] private bool _instagramSignIn;
    [Saved] private bool _pinterestSignIn;
    [Saved] private bool _bSoundOn = true;
    /// <summary>
    /// Ticks of a DateTime. The initial 0 reads back as the first day of year 1, earlier than any
    /// real date.
    /// </summary>
    [Saved] private long _lastReviewTime;
    [Saved] private long _lastSnsTime;
    [Saved] private long _lastEnqueteTime;
    [Saved] private AdvAutoMessageSpeed _messageSpeed;
    [Saved] private bool _bEarnReward = true;
    [Saved] private LoadingImageInfo[] _loadingImages = [];
    [Saved] private bool _bInitialDownloadModal;

    /// <summary>How fast a story's text is typed and, in auto-play, turned.</summary>
    public enum AdvAutoMessageSpeed
    {
        /// <summary>
        /// Being zero, this is the speed of a record in which none has been set.
        /// </summary>
        Slow,
        Normal,
        Fast,
    }

    public static UserData Instance
    {
        get
        {
            if (instance is null)
            {
                // Assigned before loading, so that a setting read during Load finds this record
                // instead of starting another.
                instance = new UserData();
                instance.Load();
            }
            return instance;
        }
    }

    public static LanguageId Language { get => Instance._language; set => Instance._language = value; }

    public static bool IsFacebookSignIn { get => Instance._facebookSignIn; set => Instance._facebookSignIn = value; }

    public static bool IsTwitterSignIn { get => Instance._twitterSignIn; set => Instance._twitterSignIn = value; }

    public static bool IsInstagramSignIn { get => Instance._instagramSignIn; set => Instance._instagramSignIn = value; }

    public static bool IsPinterestignIn { get => Instance._pinterestSignIn; set => Instance._pinterestSignIn = value; }

    public static AdvAutoMessageSpeed AutoMessageSpeed { get => Instance._messageSpeed; set => Instance._messageSpeed = value; }

    public static bool IsEarnRewardOn { get => Instance._bEarnReward; set => Instance._bEarnReward = value; }

    public static bool IsInitialDownloadModal { get => Instance._bInitialDownloadModal; set => Instance._bInitialDownloadModal = value; }

    /// <summary>
    /// Only the ticks are kept: a UTC or local time comes back with its kind unspecified, so
    /// callers must compare it with times of the same sort.
    /// </summary>
    public static DateTime LastReviewTime { get => new(Instance._lastReviewTime); set => Instance._lastReviewTime = value.Ticks; }

    public static DateTime LastSnsTime { get => new(Instance._lastSnsTime); set => Instance._lastSnsTime = value.Ticks; }

    public static DateTime LastEnqueteTime { get => new(Instance._lastEnqueteTime); set => Instance._lastEnqueteTime = value.Ticks; }

    public static IReadOnlyList<LoadingImageInfo> LoadingImage => Instance._loadingImages;

    /// <summary>Where the operating system owns the switch, this only reads it.</summary>
    public static bool IsNotification
    {
        get => Notification.Manager.IsDeviceSettingEnabled ? Notification.Manager.IsEnabled : Instance._notification;
        set
        {
            // The assignment is dropped without notice here, and neither the stored value nor the
            // offer wall changes.
            if (Notification.Manager.IsDeviceSettingEnabled)
                return;
            Instance._notification = value;
            // The flag is inverted: turning notifications on passes false.
            Ad.Event.Manager.SetOfferWallPushDisabled(!value);
        }
    }

    public static bool IsSoundOn
    {
        get => Instance._bSoundOn;
        set
        {
            Instance._bSoundOn = value;
            // Takes effect at once, without waiting for a save.
            Sound.Manager.IsMute = !value;
        }
    }

    /// <summary>
    /// The path holds no player id, so all players on the device share these settings.
    /// </summary>
    public override string SavePath => SaveFiles.OfDevice("settings_data");

    protected override string TDESKEY => BuildSettings.Get("keys.settings");

    /// <summary>Settles on a language that this build offers; true when that was a change.</summary>
    public static bool SetDefaultLanguageIfNeed()
    {
        var before = Language;
        // Without language support even a valid saved choice is overwritten with English. With it,
        // a defined choice stays and only an undefined one gives way to the device's language.
        // Nothing is saved here.
        if (!AppSettings.IsEnableLanguage)
            Language = LanguageId.English;
        else if (!Enum.IsDefined(before))
            Language = Reader.Language.CurrentLanguage;
        return Language != before;
    }

    /// <summary>Keeps the login's loading pictures for the next start, and saves.</summary>
    public static void SetLoadingImage(UserLogin.LoadingImage[]? images)
    {
        // Null leaves the earlier pictures in place, whereas an empty array clears them.
        if (images is null)
            return;
        var named = images.Where(entry => entry.image.Length > 0);
        Instance._loadingImages = [.. named.Select(entry => new LoadingImageInfo { image = entry.image, weight = entry.weight })];
        Instance.Save();
    }

    /// <summary>Draws one by weight, from the saved pictures unless others are given; empty when there are none.</summary>
    public static string GetRandomLoadingImage(IEnumerable<LoadingImageInfo>? images = null)
    {
        var candidates = (images ?? LoadingImage).Where(entry => entry.image.Length > 0).ToList();
        // The draw walks along the weights. With weights 3 and 1, a draw of 0 to 2 takes the first
        // picture; a draw of 3 is reduced to 0 and takes the second.
        var draw = Dice.Range(0, candidates.Sum(entry => entry.weight));
        foreach (var entry in candidates)
        {
            if (draw < entry.weight)
                return entry.image;
            draw -= entry.weight;
        }
        // Reached when no entry took the draw, as when every weight is 0 and so is the draw: the
        // last candidate is used then.
        return candidates.LastOrDefault()?.image ?? "";
    }

    /// <summary>A picture for the loading screen, with its relative chance of being shown.</summary>
    public sealed class LoadingImageInfo
    {
        public string image = "";
        /// <summary>
        /// Counts only in proportion to the sum over the candidates: 1 beside 3 is one chance in
        /// four.
        /// </summary>
        public int weight;
    }
}
