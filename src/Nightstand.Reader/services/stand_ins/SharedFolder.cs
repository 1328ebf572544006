/*
 * Copies a shared picture into the data folder, writes its text beside it, and then opens a notice
 * with the result.
 */
using System.Globalization;

namespace Nightstand.Reader.Services;

public interface IShareSheet
{
    void ShareImage(string filePath, string text, string mimeType);
}

/// <summary>Saves what is shared in the "shared" folder, and tells the reader where.</summary>
public sealed class SharedFolder : IShareSheet
{
    public void ShareImage(string filePath, string text, string mimeType)
    {
        var folder = DataFolder.PathOf("shared");
        // Both files share this time-stamped stem, down to the millisecond, which keeps a picture
        // and its text together.
        var stem = Path.Join(folder, Clock.Now.ToString("'nightstand-'yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture));
        var picture = stem + Path.GetExtension(filePath);
        var isSaved = SaveFiles.Try(() =>
        {
            Directory.CreateDirectory(folder);
            File.Copy(filePath, picture, overwrite: true);
            File.WriteAllText($"{stem}.txt", text);
        });
        // A null path tells the notice that saving failed.
        SharedNotice.Template.Instantiate().Show(isSaved ? picture : null);
    }
}
