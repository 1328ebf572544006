/*
 * Turns script lines into calls on the driver, one after another, until the text ends or the
 * driver has quit. Play reads the lines and puts the line number on a failure; Execute picks the
 * call from the first word and from whether the rest is empty, numbers or other text. Show and
 * Print serve the commands that need more than a single driver call. The runner keeps nothing
 * between lines, so what one command leaves for the next lives in the driver or the app.
 */
using System.Globalization;
using System.Reflection;

namespace Nightstand.Drive;

/// <summary>Plays a script of one command a line.</summary>
public sealed class ScriptRunner(Driver app, TextWriter output)
{
    public const string Help = """
        One command a line; # starts a comment.
          wait TEXT           until a visible label contains it (60 s of app time at most)
          tap TEXT|NAME       as soon as it can be tapped; a covered button fails
          tap X Y             design pixels from the top left (750 x 1334)
          drag X1 Y1 X2 Y2
          wheel X Y NOTCHES   negative scrolls down
          pinch X Y FROM TO   two fingers either side of X Y, from FROM to TO apart
          type TEXT           into the selected input
          key NAME            Enter, Backspace, SelectAll, ...
          read [TEXT]         turns pages and takes free options, up to TEXT or else to the chapter's end
          back                the back key
          run SECONDS
          skip SECONDS        the date moves on, with no frames run
          show PREVIEW        a screen alone with sample data, such as ChapterPage (with --bare)
          show CLASS.MEMBER   a built-in template, such as PurchaseSheet.Template
          dump                visible texts and tappable objects
          calls               server calls so far
          shot FILE.png
          pause, resume, quit
        """;

    /// <exception cref="DriveException">A line failed; the message names it.</exception>
    public void Play(TextReader script)
    {
        // HasQuit is tested before the read, so after quit no further line is awaited from
        // standard input. Blank and comment lines count too, which keeps the number equal to the
        // line's place in the script.
        for (var number = 1; !app.HasQuit && script.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                if (line is not ("" or ['#', ..]))
                    Execute(line);
            }
            catch (Exception error) when (error is DriveException or IOException or UnauthorizedAccessException)
            {
                // File errors, such as a shot that can't be written, become a DriveException too,
                // the one type the caller reports as a failed line. Other exceptions pass through
                // without a line number.
                throw new DriveException($"Line {number}, \"{line}\": {error.Message}", error.InnerException);
            }
        }
    }

    /// <summary>
    /// Has three outcomes that Execute tells apart: an empty array for no text, the values when
    /// each word is a number, null otherwise. "10 20.5" gives [10, 20.5], "Buy 2" gives null.
    /// </summary>
    private static float[]? Numbers(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.All(word => float.TryParse(word, CultureInfo.InvariantCulture, out _))
            ? Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture))
            : null;
    }

    private void Execute(string line)
    {
        var command = line.Split(' ')[0];
        var text = line[command.Length..].Trim();
        // Arms are tried from the top, so "tap 10 20" is a point while "tap 7" falls through to
        // the label "7". The pattern not [] also matches null, so it accepts words and numbers and
        // refuses only missing text. For key, null keeps out numbers, which Enum.TryParse would
        // otherwise accept as keys.
        _ = (command, Numbers(text)) switch
        {
            ("wait", not []) => app.WaitFor(text),
            ("tap", [var x, var y]) => app.Tap(x, y),
            ("tap", not []) => app.Tap(text),
            ("drag", [var x1, var y1, var x2, var y2]) => app.Drag(x1, y1, x2, y2),
            ("wheel", [var x, var y, var notches]) => app.Wheel(x, y, notches),
            ("pinch", [var x, var y, var from, var to]) => app.Pinch(x, y, from, to),
            ("type", not []) => app.Type(text),
            ("key", null) when Enum.TryParse<EditKey>(text, ignoreCase: true, out var key) => app.Press(key),
            ("read", []) => app.ReadToGate(),
            ("read", _) => app.ReadUntil(() => app.Sees(text)),
            ("back", []) => app.Back(),
            ("run", [var seconds]) => app.Run(seconds),
            ("skip", [var seconds]) => app.Skip(TimeSpan.FromSeconds(seconds)),
            ("show", null) => Show(text),
            ("dump", []) => Print(app.Dump()),
            ("calls", []) => Print(string.Join('\n', app.Traffic.Calls)),
            ("shot", not []) => app.Shot(text),
            ("pause", []) => app.Pause(),
            ("resume", []) => app.Resume(),
            ("quit", []) => app.Quit(),
            _ => throw new DriveException("No such command, or not its arguments. See --help."),
        };
    }

    /// <summary>
    /// Previews are looked up first; only a name that is none of them is searched for among the
    /// static fields.
    /// </summary>
    private Driver Show(string name)
    {
        if (Previews.Find(name) is { } preview)
        {
            // Over a start-up the preview would open under its screens, and the picture would show them instead.
            if (!app.IsBare)
                throw new DriveException($"The preview {name} opens a screen alone: start the run with --bare.");
            if (Reader.Network.Api.UserLogin.LastResponse is null)
                Previews.Prepare(app);
            preview.Open(app);
            return app;
        }
        // The added dot makes the name match whole parts: "PurchaseSheet.Template" is found in any
        // namespace, "Sheet.Template" doesn't match it. The query runs lazily and stops at the
        // first ITemplate, so if several fields share an ending, a longer name is needed to
        // choose.
        var found =
            from type in typeof(Reader.App).Assembly.GetTypes()
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            where $"{type.FullName}.{field.Name}".EndsWith($".{name}", StringComparison.Ordinal)
            select field.GetValue(null);
        var template = found.OfType<ITemplate>().FirstOrDefault() ?? throw new DriveException("No such template.");

        // With no start-up no texts are loaded, and a template shown alone would have none.
        if (!Reader.LocalizeManager.IsLoaded(Reader.LocalizeManager.UiTable))
            Reader.LocalizeManager.LoadFromResources();
        app.Show(template);
        return app;
    }

    /// <summary>
    /// Returns the driver only because the arms of the switch in Execute need a common type.
    /// </summary>
    private Driver Print(string text)
    {
        output.WriteLine(text);
        return app;
    }
}
