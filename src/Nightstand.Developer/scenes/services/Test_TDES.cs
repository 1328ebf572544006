/*
 * Times repeated Triple DES encryption of a buffer and adds one line per run to a log on the page.
 * Press stores the settings, prepares the buffer, raises bWorking and calls Work, either in place,
 * which holds up the main loop, or on a worker through TDESThread. While bWorking is set no press
 * changes these fields, so the worker reads them without a lock; the log, which is drawn during a
 * run, has one.
 */
using System.Globalization;
using Nightstand.Formats;

namespace Nightstand.Reader.Developer;

/// <summary>How fast the cipher runs, on the main loop and on a worker.</summary>
public sealed class Test_TDES : Component
{
    private const int SmallSize = 4096;
    private const int LargeSize = 1 << 20;

    public static readonly Template<Test_TDES> Template = TestScene.Of<Test_TDES>("Test_TDES");

    private static readonly (string Text, int Times, int Size)[] Buttons =
        [("Main", 1, SmallSize), ("x1000", 1000, SmallSize), ("1024KB", 1, LargeSize)];

    private readonly Lock logLock = new();
    private int times;
    private string strLog = "";
    private volatile bool bWorking;
    private byte[] data = new byte[SmallSize];
    private int size = SmallSize;
    private string type = "Main";

    public string Log
    {
        get
        {
            lock (logLock)
                return strLog;
        }
    }

    public bool IsWorking => bWorking;

    /// <summary>A button's press; ignored while a run is in progress.</summary>
    public void Press(string where, int runs, int bytes)
    {
        if (bWorking)
            return;
        (times, size, type) = (runs, bytes, where);
        MakeData();
        // Taken here and not in the worker, so that a second press before the worker starts is turned away too.
        bWorking = true;
        if (where == "Thread")
            new TDESThread(this).Start();
        else
            Work();
    }

    protected override void OnStart() => ToolPage.On(this, DrawControls);

    private void DrawControls(Gui gui)
    {
        ToolPage.LeaveCorner(gui);
        var side = MathF.Ceiling(Gui.ScreenHeight * 0.125f);
        foreach (var where in (string[])["Main", "Thread"])
        {
            gui.BeginHorizontal();
            foreach (var (text, runs, bytes) in Buttons)
            {
                // The first column takes its row's name, "Main" or "Thread", which also tells
                // Press where to run.
                if (gui.Button(text == "Main" ? where : text, side, side))
                    Press(where, runs, bytes);
            }
            gui.EndHorizontal();
        }
        gui.Label(Log);
    }

    private void MakeData()
    {
        // A buffer of the right size is reused; otherwise random bytes are drawn here, before the
        // clock starts.
        if (size == data.Length)
            return;
        data = new byte[size];
        for (var i = 0; i < data.Length; i++)
            data[i] = (byte)Dice.Range(0, 256);
    }

    private void Work()
    {
        bWorking = true;
        var key = BuildSettings.Get("keys.cipherTest");
        var started = Clock.Calendar.GetTimestamp();
        for (var i = 0; i < times; i++)
            Formats.Crypt.TripleDES.Encrypt(key, data);
        var milliseconds = (float)Clock.Calendar.GetElapsedTime(started).TotalMilliseconds;
        // The average for one encryption and not the total: 1000 times in 500 ms give 500 / 1000 /
        // 1000 = 0.0005.
        var seconds = milliseconds / 1000 / times;
        var line = string.Create(CultureInfo.InvariantCulture, $"{type}:{size / 1024} KB {times} time(s) {seconds} sec\n");
        lock (logLock)
            strLog += line;
        // Lowered last, because the next press may overwrite the fields that the log line is built
        // from.
        bWorking = false;
    }

    /// <summary>The worker of one run.</summary>
    public sealed class TDESThread(Test_TDES owner)
    {
        public Job? thread;

        public void Start() => thread = Background.Run(owner.Work);
    }
}
