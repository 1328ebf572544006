/*
 * Plays the committed script in a freshly launched app, with its pictures sent to the app's own
 * folder, and checks that each shot left a file there.
 */
using System.Runtime.CompilerServices;

namespace Nightstand.Reader.Tests.Journeys;

/// <summary>The README shows pictures that a committed script makes; a change of the app must not leave it behind.</summary>
public class PictureScriptTests
{
    private const string PictureFolder = "docs/pictures/";

    [AppFact]
    public void The_script_of_the_READMEs_pictures_still_plays_to_each_of_them()
    {
        using var app = TestApp.Launch();
        var script = File.ReadAllText(Path.Join(RepositoryRoot(), PictureFolder, "readme.drive"));
        var pictures = Path.Join(app.Folder, "pictures");
        Directory.CreateDirectory(pictures);

        // Only the target of the shot lines changes, so the committed pictures are not
        // overwritten.
        new ScriptRunner(app, TextWriter.Null).Play(new StringReader(script.Replace($"shot {PictureFolder}", $"shot {pictures}/")));

        var shots = script.Split('\n').Where(line => line.StartsWith($"shot {PictureFolder}", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so the count must be pinned first.
        Assert.Equal(6, shots.Count);
        Assert.All(shots, shot => Assert.True(File.Exists(Path.Join(pictures, Path.GetFileName(shot.Trim()))), shot));
    }

    /// <summary>
    /// The compiler fills in this source file's path; three levels up from Journeys lies the root.
    /// </summary>
    private static string RepositoryRoot([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Join(Path.GetDirectoryName(thisFile), "..", "..", ".."));
}
