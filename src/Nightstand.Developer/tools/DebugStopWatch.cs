using System.Globalization;
using System.Text;

namespace Nightstand.Reader.Developer;

/// <summary>Named stopwatches on the engine's calendar, and a report of their times.</summary>
public sealed class DebugStopWatch : Singleton<DebugStopWatch>
{
    /// <summary>The longest piece of the report that one log line takes.</summary>
    public const int ChunkLength = 1000;

    public readonly OrderedDictionary<string, Watch> watches = new(StringComparer.Ordinal);

    public static void Start(string name)
    {
        var watch = new Watch();
        watch.Start();
        Instance.watches[name] = watch;
    }

    public static void Stop(string name)
    {
        if (Instance.watches.TryGetValue(name, out var watch) && watch.IsRunning)
            watch.Stop();
    }

    public static void Reset() => Instance.watches.Clear();

    /// <summary>The report in pieces of at most <see cref="ChunkLength"/> characters, each made of whole lines.</summary>
    public static List<string> Print()
    {
        var watches = Instance.watches;
        var width = watches.Keys.Select(name => name.Length).DefaultIfEmpty(0).Max();
        var lines = watches.Select(pair =>
            $"{pair.Key.PadRight(width)} {((long)pair.Value.Elapsed.TotalMilliseconds).ToString(CultureInfo.InvariantCulture)}");
        List<string> chunks = [];
        var chunk = new StringBuilder("DebugTimes:");
        foreach (var line in lines)
        {
            if (chunk.Length + line.Length > ChunkLength)
            {
                chunks.Add(chunk.ToString());
                chunk.Clear();
            }
            else
            {
                chunk.Append('\n');
            }
            chunk.Append(line);
        }
        chunks.Add(chunk.ToString());
        return chunks;
    }

    /// <summary>Writes the report to the log file and to the on-screen log.</summary>
    public static void Report()
    {
        foreach (var chunk in Print())
        {
            Debug.Log(chunk);
            DebugLog.Instance?.Add(chunk);
        }
    }

    /// <summary>Wall time as the engine's calendar tells it, so that a run on a virtual clock measures virtual time.</summary>
    public sealed class Watch
    {
        private long startedAt;
        private TimeSpan before;

        public bool IsRunning { get; private set; }

        public TimeSpan Elapsed => IsRunning ? before + Clock.Calendar.GetElapsedTime(startedAt) : before;

        public void Start()
        {
            startedAt = Clock.Calendar.GetTimestamp();
            IsRunning = true;
        }

        public void Stop()
        {
            before = Elapsed;
            IsRunning = false;
        }
    }
}
