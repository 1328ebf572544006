namespace Nightstand.Reader.Services;

public interface ICrashReporter
{
    /// <summary>Answers, now or later, whether the reporter can work.</summary>
    void CheckDependencies(Action<bool> onChecked);

    void SetUserId(string id);

    void SetCustomKey(string key, string value);

    void LogException(Exception exception);

    void LogMessage(string message);
}

/// <summary>Writes each exception to logs/crashes.log, with the keys that were set at the time.</summary>
public sealed class CrashLog : ICrashReporter
{
    private readonly EventLog log = new("crashes");
    private readonly OrderedDictionary<string, string> keys = [];

    public void CheckDependencies(Action<bool> onChecked) => onChecked(true);

    public void SetUserId(string id) => keys["User"] = id;

    public void SetCustomKey(string key, string value) => keys[key] = value;

    public void LogException(Exception exception) => log.Write($"{exception}\n ", keys.Select(pair => (pair.Key, pair.Value)));

    public void LogMessage(string message) => log.Write(message);
}
