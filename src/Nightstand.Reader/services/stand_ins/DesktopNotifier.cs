using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nightstand.Reader.Services;

public sealed record Reminder(int Id, DateTimeOffset At, string Title, string Message, string Channel);

public interface INotifier
{
    bool IsEnabled { get; }

    /// <summary>Those of earlier runs too.</summary>
    IReadOnlyList<Reminder> Scheduled { get; }

    void CreateChannel(string id, string name);

    void Schedule(Reminder reminder);

    void Cancel(int id);

    /// <summary>Every scheduled reminder, those of earlier runs too.</summary>
    void CancelAll();

    void ClearShown();

    void OpenSettings();
}

/// <summary>Keeps reminders in a schedule file and hands them to the desktop when they fall due while the app is minimised.</summary>
public sealed class DesktopNotifier : INotifier
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromDays(30);

    // The main loop stands still during a pause, so each reminder has a timer of its own.
    private readonly Dictionary<int, ITimer> timers = [];
    private string appName = "Nightstand";
    private List<Reminder>? reminders;

    /// <summary>Called on a timer's thread with the app's name and the reminder.</summary>
    public Action<string, Reminder> Show { get; init; } = ShowOnDesktop;

    public bool IsEnabled => true;

    public IReadOnlyList<Reminder> Scheduled => [.. Reminders];

    private static string SchedulePath => DataFolder.PathOf("reminders.json");

    private List<Reminder> Reminders => reminders ??= Read();

    public void CreateChannel(string id, string name) => appName = name;

    public void Schedule(Reminder reminder)
    {
        Cancel(reminder.Id);
        Reminders.Add(reminder);
        Write();
        var wait = TimeSpan.FromTicks(Math.Max(0, (reminder.At - Clock.Now).Ticks));
        if (World.IsPaused && wait <= LongestWait)
            timers[reminder.Id] = Clock.Calendar.CreateTimer(_ => Show(appName, reminder), null, wait, Timeout.InfiniteTimeSpan);
    }

    public void Cancel(int id)
    {
        if (timers.Remove(id, out var timer))
            timer.Dispose();
        if (Reminders.RemoveAll(reminder => reminder.Id == id) > 0)
            Write();
    }

    /// <summary>Reads nothing: a cold start does this before its first picture.</summary>
    public void CancelAll()
    {
        foreach (var timer in timers.Values)
            timer.Dispose();
        timers.Clear();
        reminders = [];
        SaveFiles.Delete(SchedulePath);
    }

    /// <summary>What the desktop has shown is the desktop's to dismiss.</summary>
    public void ClearShown() { }

    /// <summary>A desktop has no page of settings for the app; the switch in its own settings decides.</summary>
    public void OpenSettings() { }

    private static List<Reminder> Read()
    {
        try
        {
            var stored = JsonSerializer.Deserialize(SaveFiles.Read(SchedulePath) ?? "[]"u8.ToArray(), ReminderJson.Default.ListReminder);
            return [.. (stored ?? []).OfType<Reminder>()];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private void Write() =>
        SaveFiles.TryWrite(SchedulePath, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(Reminders, ReminderJson.Default.ListReminder)));

    /// <summary>The texts come from the server, so they travel as plain arguments or variables and never as part of a script.</summary>
    private static void ShowOnDesktop(string appName, Reminder reminder)
    {
        const string MacScript = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";
        const string WindowsScript = "Add-Type -AssemblyName System.Windows.Forms, System.Drawing; "
            + "$n = New-Object Windows.Forms.NotifyIcon; "
            + "$n.Icon = [Drawing.SystemIcons]::Information; $n.Visible = $true; "
            + "$n.ShowBalloonTip(8000, $env:REMINDER_TITLE, $env:REMINDER_TEXT, 'None'); Start-Sleep 9; $n.Dispose()";

        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo("powershell", ["-NoProfile", "-Command", WindowsScript])
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("osascript", ["-e", MacScript, "--", reminder.Title, reminder.Message])
            : new ProcessStartInfo("notify-send", [$"--app-name={appName}", "--", reminder.Title, reminder.Message]);
        start.CreateNoWindow = true;
        start.Environment["REMINDER_TITLE"] = reminder.Title;
        start.Environment["REMINDER_TEXT"] = reminder.Message;
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception)
        {
            // This desktop has no notifier, and a reminder is not worth an error.
        }
    }
}

/// <summary>Worked out at build time: read at every start, before the first picture.</summary>
[JsonSerializable(typeof(List<Reminder?>))]
internal sealed partial class ReminderJson : JsonSerializerContext;
