using System.Globalization;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>
/// A script command. <see cref="SetCommand"/> changes the story's state at once and <see cref="Exec"/> only presents the change,
/// so that skipping, resuming and looking ahead can work on the state alone.
/// </summary>
public abstract class Base
{
    private const int HexColorLength = 6;
    private const int MaxPan = 100;
    private const int MaxPanSpeed = 2;

    protected Main main = null!;
    private int argIndex;

    protected static bool IsSkipping => Main.IsSkipToSel;
    protected ScriptData Script => main.script;
    protected Data.Book.Manager Book => main.bookDataManager;
    protected Data.Chapter.Manager Chapter => main.chapterDataManager;

    public void Init(Main main) => this.main = main;

    /// <summary>Reads the arguments and applies the command to the story's state.</summary>
    public virtual void SetCommand(Command command)
    {
    }

    /// <summary>Presents the command; the script waits until this step ends.</summary>
    public virtual Step Exec()
    {
        yield break;
    }

    /// <summary>Runs in place of <see cref="Exec"/> while the reader skips to the next choice.</summary>
    public virtual Step SkipExec()
    {
        yield break;
    }

    /// <summary>Hurries a presentation that is under way when the reader starts skipping.</summary>
    public virtual void Skip()
    {
    }

    /// <summary>Applies the command to copies of the stores and answers the index of the command that would run next.</summary>
    public virtual int ProgressSimulate(
        Main main, Command command, ScriptData script, int progress,
        Data.Book.Manager book, Data.Chapter.Manager chapter, Data.Global.Manager global) => progress + 1;

    protected static int ParseInt(string? text, int fallback = 0) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>Waits in frame time, but not once the reader is skipping.</summary>
    protected static Step WaitUnlessSkipping(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds && !IsSkipping; elapsed += Clock.DeltaTime)
            yield return null;
    }

    protected string ArgNext(Command command, string fallback = "") => TakeArg(command) ?? fallback;

    protected int ArgNextInt(Command command, int fallback = 0) => ParseInt(TakeArg(command), fallback);

    protected bool ArgNextBool(Command command, bool fallback = false) => bool.TryParse(TakeArg(command), out var value) ? value : fallback;

    protected float ArgNextFloat(Command command, float fallback = 0)
    {
        const NumberStyles Style = NumberStyles.Float | NumberStyles.AllowThousands;
        var isNumber = float.TryParse(TakeArg(command), Style, CultureInfo.InvariantCulture, out var value);
        return isNumber && float.IsFinite(value) ? value : fallback;
    }

    /// <summary>Reads "RRGGBB" from the start of the argument.</summary>
    protected Color ArgNextColor(Command command, Color fallback)
    {
        var text = ArgNext(command);
        if (text.Length < HexColorLength
            || !int.TryParse(text.AsSpan(0, HexColorLength), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
            return fallback;
        return new Color((rgb >> 16) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1);
    }

    protected int ArgNextPan(Command command) => Math.Clamp(ArgNextInt(command), -MaxPan, MaxPan);

    protected int ArgNextPanSpeed(Command command) => Math.Clamp(ArgNextInt(command), -MaxPanSpeed, MaxPanSpeed);

    protected void SkipArgs(int count) => argIndex += count;

    private string? TakeArg(Command command) => command.Arg(argIndex++);
}
