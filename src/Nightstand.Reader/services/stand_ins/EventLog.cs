namespace Nightstand.Reader.Services;

/// <summary>A text log in the data folder. When it is full it becomes the one older log that is kept.</summary>
public sealed class EventLog(string name)
{
    public const int MostBytes = 256 << 10;

    public string Path => DataFolder.PathOf("logs", $"{name}.log");

    public void Write(string text) => SaveFiles.Try(() =>
    {
        var file = new FileInfo(Path);
        file.Directory!.Create();
        if (file is { Exists: true, Length: >= MostBytes })
            File.Move(Path, $"{Path}.old", overwrite: true);
        File.AppendAllText(Path, FormattableString.Invariant($"{Clock.Now:u} {text}\n"));
    });

    public void Write<T>(string text, IEnumerable<(string Key, T Value)> values) =>
        Write(text + string.Concat(values.Select(pair => FormattableString.Invariant($" {pair.Key}={pair.Value}"))));
}
