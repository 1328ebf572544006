namespace Nightstand.Reader;

/// <summary>The app's log of developer messages, kept in logs/debug.log.</summary>
public static class Debug
{
    private static readonly Services.EventLog log = new("debug");

    /// <summary>Takes the messages meant for the screen too; only the developer tools set it.</summary>
    public static Action<string>? AddLogHook { get; set; }

    public static void Log(object? message, bool bAddLog = false)
    {
        var text = message?.ToString() ?? "";
        log.Write(text);
        if (bAddLog)
            AddLogHook?.Invoke(text);
    }
}
