using SkiaSharp;

namespace Nightstand.Drive;

partial class Driver
{
    private const float EntranceSeconds = 0.5f;

    /// <summary>The texts that show, back to front, without their markup.</summary>
    public IReadOnlyList<string> Texts => [.. Sight.Texts().Select(text => text.Text)];

    public bool Sees(string text) => Sight.Sees(text);

    /// <summary>Right now, without waiting.</summary>
    public bool CanTap(string textOrName) => Sight.PointToTap(textOrName) is not null;

    public Driver WaitFor(string text, float seconds = PatienceSeconds) => WaitUntil(() => Sees(text), seconds, $"\"{text}\" to show");

    public Driver WaitUntilGone(string text, float seconds = PatienceSeconds) => WaitUntil(() => !Sees(text), seconds, $"\"{text}\" to go");

    /// <summary>Puts a template on screen, lets <paramref name="init"/> fill it before it starts, and runs through its entrance.</summary>
    public T Show<T>(ITemplate<T> template, Action<T>? init = null) where T : Component
    {
        var shown = template.Instantiate();
        init?.Invoke(shown);
        Run(EntranceSeconds);
        return shown;
    }

    public Node Show(ITemplate template)
    {
        var shown = template.InstantiateNode();
        Run(EntranceSeconds);
        return shown;
    }

    public string Dump() => Sight.Describe();

    /// <summary>Saves the screen as a PNG file, drawn the way the window draws it.</summary>
    public Driver Shot(string path)
    {
        Renderer.Draw(window.Canvas);
        using var image = window.Snapshot();
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        Formats.AtomicFile.Write(path, png.AsSpan());
        return this;
    }
}
