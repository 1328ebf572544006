/*
 * Keeps the device's term id and auth code in static fields in front of StandIns.Account. A getter
 * reads through while its field is empty and then keeps the answer; a setter writes both places,
 * but only when the value differs from the field. The static constructor selects the Release
 * server before any member is used, so another server has to be chosen by a later SetServerNo.
 */
using Nightstand.Reader.Services;

namespace Nightstand.Reader;

/// <summary>This device's identity with the game server.</summary>
public static class AccountPlugin
{
    private static string _termId = "";
    private static string _authCode = "";

    static AccountPlugin() => SetServerNo(ServerNo.Release);

    public enum ServerNo
    {
        Release = 0,
        Staging = 1,
        Develop = 2,
    }

    public static string TermId
    {
        get => _termId.Length > 0 ? _termId : _termId = StandIns.Account.TermId;
        set
        {
            if (value != _termId)
                StandIns.Account.TermId = _termId = value;
        }
    }

    /// <summary>A login credential: never log or show it.</summary>
    public static string AuthCode
    {
        get => _authCode.Length > 0 ? _authCode : _authCode = StandIns.Account.AuthCode;
        set
        {
            if (value != _authCode)
                StandIns.Account.AuthCode = _authCode = value;
        }
    }

    public static bool IsOveriOS13 => false;

    public static void SetServerNo(ServerNo no) => StandIns.Account.Server = no;

    /// <summary>Empty when the device cannot be identified.</summary>
    public static string GetAndroidIdHash() => StandIns.Account.DeviceHash;

    public static void Delete()
    {
        // The fields go too, or the getters would keep answering with the deleted credentials.
        _termId = _authCode = "";
        StandIns.Account.Delete();
    }

    public static bool IsOverAndroidQ() => AndroidPermission.BuildVersion() >= AndroidPermission.VersionQ;
}
