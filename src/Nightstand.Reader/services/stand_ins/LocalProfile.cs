using System.Security.Cryptography;
using System.Text;

namespace Nightstand.Reader.Services;

public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Empty while nobody is signed in.</summary>
    string UserId { get; }

    void Initialize(string appId, string locale, Action? onDone = null);

    void ActivateApp();

    void LogAppEvent(string name, IReadOnlyList<(string Key, int Value)> parameters);

    /// <summary>Calls back once, whether the reader signed in or not.</summary>
    void LogIn(Action onDone);

    void LogOut();
}

/// <summary>Signs in to a profile that is nothing but a name and a passphrase, and writes app events to logs/events.log.</summary>
public sealed class LocalProfile : ISocialNetwork
{
    private const int Iterations = 210_000;
    private const int IdBytes = 24;

    private readonly EventLog log = new("events");

    public bool IsInitialized { get; private set; }

    public string UserId { get; private set; } = "";

    /// <summary>The id alone can move an account, so guessing it must be slow.</summary>
    public static string DeriveId(string name, string passphrase)
    {
        var salt = Encoding.UTF8.GetBytes($"profile:{name.Trim().ToLowerInvariant()}");
        return Convert.ToHexStringLower(Rfc2898DeriveBytes.Pbkdf2(passphrase, salt, Iterations, HashAlgorithmName.SHA512, IdBytes));
    }

    public void Initialize(string appId, string locale, Action? onDone = null)
    {
        IsInitialized = true;
        onDone?.Invoke();
    }

    public void ActivateApp() => log.Write("activate");

    public void LogAppEvent(string name, IReadOnlyList<(string Key, int Value)> parameters) => log.Write(name, parameters);

    public void LogIn(Action onDone)
    {
        var sheet = ProfileSheet.Template.Instantiate();
        sheet.WhenClosed(() =>
        {
            UserId = sheet.UserId;
            onDone();
        });
    }

    public void LogOut() => UserId = "";
}
