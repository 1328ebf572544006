/*
 * Sorts the id and value pairs of a login reply into typed settings. Setup passes each pair to
 * Apply, which sets a property here or writes to UserData and saves it. Pairs are applied in list
 * order, so a repeated id ends with its last value, and an id without a case is ignored.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader;

/// <summary>The player's own settings as the server keeps them; some are mirrored into the device's settings file.</summary>
public static class UserConfigs
{
    public static LanguageId LanguageId { get; private set; }

    public static bool IsJPYMode { get; private set; }

    public static bool IsExistUser { get; private set; }

    /// <summary>The terms are still to be shown and agreed to.</summary>
    public static bool TermDisplayFlag { get; private set; }

    public static bool IsGenreSelected { get; private set; }

    public static void SetJPYMode(int mode) => IsJPYMode = mode == 1;

    public static void Setup(UserLogin.UserConfig config)
    {
        foreach (var entry in config.list)
            Apply(entry.id, entry.value);
    }

    private static void Apply(ConfigTypeId id, int value)
    {
        switch (id)
        {
            case ConfigTypeId.Language:
                UserData.Language = LanguageId = (LanguageId)value;
                UserData.Instance.Save();
                break;
            case ConfigTypeId.JpyMode:
                SetJPYMode(value);
                break;
            // When the device setting is enabled, the guard fails, no other case matches, and the
            // server's value is dropped.
            case ConfigTypeId.PushFlag when !Notification.Manager.IsDeviceSettingEnabled:
                UserData.IsNotification = value != 0;
                UserData.Instance.Save();
                break;
            case ConfigTypeId.ExistingUserFlag:
                IsExistUser = value != 0;
                break;
            case ConfigTypeId.ChapterEndAdStopFlag:
                // The server's flag means stop, so it is stored inverted: 1 turns the reward off,
                // 0 turns it on.
                UserData.IsEarnRewardOn = value != 1;
                UserData.Instance.Save();
                break;
            case ConfigTypeId.TermAgreeFlag:
                // Needs exactly 1, unlike the flags tested against 0: a value of 2 gives false
                // here but true for IsExistUser.
                TermDisplayFlag = value == 1;
                break;
            case ConfigTypeId.FirstGenreSelectFlag:
                IsGenreSelected = value != 0;
                break;
        }
    }
}
