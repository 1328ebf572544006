namespace Nightstand.Engine;

/// <summary>Where faults that must not stop the app are reported. The host decides what becomes of them.</summary>
public static class Log
{
    /// <summary>An exception that escaped a hook, a step or a callback.</summary>
    public static event Action<Exception>? Unhandled;

    /// <summary>A slip in the app's own content, such as a missing text or sprite. Readers go on; tests fail.</summary>
    public static event Action<string>? Defect;

    /// <summary>Worth telling whoever runs the app, though nothing is wrong with it: a service that is missing here, say.</summary>
    public static event Action<string>? Notice;

    public static void ReportUnhandled(Exception exception) => Unhandled?.Invoke(exception);

    public static void ReportDefect(string message) => Defect?.Invoke(message);

    public static void ReportNotice(string message) => Notice?.Invoke(message);
}
