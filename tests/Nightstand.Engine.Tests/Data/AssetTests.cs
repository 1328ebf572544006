/*
 * Checks loading from asset bundles and from a folder: which type an asset can be had as, what
 * damaged or missing data gives, and how long loaded assets live. Each test writes its archive to
 * a temporary file, opens it and loads through Finished, which waits for the background work and
 * then runs the frame that hands over its result. xUnit makes a new instance per test, so each has
 * its own file, deleted in Dispose.
 */
using System.Runtime.CompilerServices;
using Nightstand.Formats;
using SkiaSharp;

namespace Nightstand.Engine.Tests;

public sealed class AssetTests : WorldTest
{
    private readonly string file = Path.GetTempFileName();

    [Fact]
    public void A_bundle_gives_each_asset_as_its_own_type_only_and_outlives_its_file()
    {
        var png = Picture.Create(4, 2, canvas => canvas.Clear(SKColors.Red)).EncodePng();
        File.WriteAllBytes(file, BundleArchive.Write(new Dictionary<string, byte[]>
        {
            ["face.json"] = """{"type":"Part","x":3}"""u8.ToArray(),
            ["face.png"] = png,
            ["torn.png"] = png[..^30],
            ["notes.json"] = """{"type":"Notes","text":"hi"}"""u8.ToArray(),
        }));
        // The factory is asked by asset name and answers null for types it does not make. "face"
        // exists as JSON and as an image: the JSON declares the type Part, and the factory fetches
        // the picture of the same name to build it.
        AssetStore.Register((store, name) => store.DeclaredType(name) == nameof(Part) ? new Part(store.Load<Picture>(name)!) : null);
        var bundle = Finished(AssetBundle.OpenAsync(file)).Result!;
        // Everything below loads after the file was overwritten, so the bundle cannot be reading
        // from it any more. The new text is no archive, which is why opening it at the end gives a
        // null result.
        File.WriteAllText(file, "replaced");

        var face = Finished(bundle.LoadAsync("face"));

        Assert.Equal(4, face.Get<Part>()!.Picture.Width);
        Assert.Null(face.Get<Notes>());
        Assert.Equal("hi", Finished(bundle.LoadAsync("notes")).Get<Notes>()!.text);
        Assert.Null(Finished(bundle.LoadAsync("torn", typeof(Picture))).Get<Picture>());
        Assert.Null(Finished(bundle.LoadAsync("missing")).Get<Notes>());
        Assert.Null(Finished(AssetBundle.OpenAsync(file)).Result);
    }

    [Fact]
    public void A_bundle_makes_again_what_nobody_holds_any_more_while_the_app_keeps_its_own()
    {
        var png = Picture.Create(4, 2, canvas => canvas.Clear(SKColors.Red)).EncodePng();
        File.WriteAllBytes(file, BundleArchive.Write(new Dictionary<string, byte[]> { ["face.png"] = png, ["back.png"] = png }));
        var bundle = Finished(AssetBundle.OpenAsync(file)).Result!;
        var folder = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllBytes(Path.Join(folder, "back.png"), png);
        var builtIn = new BuiltIn(folder);

        var held = Finished(bundle.LoadAsync("face")).Get<Picture>()!;
        // Both pictures are loaded and let go in the same way; the bundle is to forget its own,
        // and the built-in store is to keep it.
        var (forgotten, kept) = (LoadUnheld(bundle, "back"), LoadUnheld(builtIn, "back"));
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // This use after the collection also keeps the picture reachable during it, so the bundle
        // must return the very same object and not a second copy.
        Assert.Same(held, Finished(bundle.LoadAsync("face")).Get<Picture>());
        Assert.False(forgotten.IsAlive);
        Assert.Equal(4, Finished(bundle.LoadAsync("back")).Get<Picture>()!.Width);
        Assert.True(kept.IsAlive);
        Assert.Same(kept.Target, builtIn.Load<Picture>("back"));
        Directory.Delete(folder, recursive: true);
    }

    public override void Dispose()
    {
        File.Delete(file);
        base.Dispose();
    }

    private static T Finished<T>(T work) where T : IWaitable
    {
        // Work first ends in the background, but IsDone is set in a frame, so the order of these
        // two calls matters.
        Background.WaitUntilIdle(TimeSpan.FromSeconds(20));
        Frames();
        Assert.True(work.IsDone);
        return work;
    }

    /// <summary>
    /// Kept out of line so that no reference to the picture lingers in the caller's frame, where it
    /// could keep the object alive through GC.Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadUnheld(AssetStore store, string name) => new(Finished(store.LoadAsync(name)).Get<Picture>());

    public sealed record Part(Picture Picture);

    public sealed class Notes
    {
        public string text = "";
    }
}
