/*
 * Keeps the account's term id and auth code and a device hash in one record, enciphered with a key
 * from the build settings. The first access loads the record and later reads come from memory.
 * Each setter goes through Update, which changes that record and then writes it out whole to both
 * copies. The server number is not part of the record, so it lasts only as long as this object.
 */
using Nightstand.Formats;

namespace Nightstand.Reader.Services;

public interface IAccountStore
{
    AccountPlugin.ServerNo Server { get; set; }

    string TermId { get; set; }

    string AuthCode { get; set; }

    string DeviceHash { get; }

    void Delete();
}

/// <summary>Keeps this device's credentials in an enciphered file that only its owner can read.</summary>
public sealed class IdentityFile : IAccountStore
{
    public AccountPlugin.ServerNo Server { get; set; }

    public string TermId
    {
        get => Stored.termId;
        set => Update(identity => identity.termId = value);
    }

    public string AuthCode
    {
        get => Stored.authCode;
        set => Update(identity => identity.authCode = value);
    }

    public string DeviceHash
    {
        get
        {
            // Made on first use, so this getter may write the files; later reads return the same
            // value.
            if (Stored.deviceHash.Length == 0)
                Update(identity => identity.deviceHash = Secrets.Create());
            return Stored.deviceHash;
        }
    }

    public static string Path => DataFolder.PathOf("identity");

    /// <summary>A second copy: the server cannot tell the reader who they are, so one damaged file must not lose the account.</summary>
    public static string SparePath => DataFolder.PathOf("identity.spare");

    private static string Key => BuildSettings.Get("keys.identity");

    /// <summary>
    /// A null from the main copy falls through to the spare, and a null from both starts an empty
    /// record.
    /// </summary>
    private Identity Stored => field ??=
        EncipheredRecord.Read<Identity>(Key, SaveFiles.Read(Path))
        ?? EncipheredRecord.Read<Identity>(Key, SaveFiles.Read(SparePath))
        ?? new Identity();

    /// <summary>
    /// The files stay and are rewritten, and the device hash survives.
    /// </summary>
    public void Delete() => Update(identity => identity.termId = identity.authCode = "");

    private void Update(Action<Identity> change)
    {
        change(Stored);
        var bytes = Crypt.TripleDES.Encrypt(Key, RecordJson.ToJson(Stored));
        // Each copy has a Try of its own, so the two writes are attempted separately.
        foreach (var path in new[] { Path, SparePath })
            SaveFiles.Try(() => AtomicFile.Write(path, bytes, ownerOnly: true));
    }

    private sealed class Identity
    {
        public string termId = "";
        public string authCode = "";
        public string deviceHash = "";
    }
}
