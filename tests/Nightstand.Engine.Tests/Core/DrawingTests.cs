/*
 * Checks what the renderer paints, how little it repaints, and how pictures are scaled and
 * decoded. Most tests put solid boxes from Box into the world, change a node, and then read a
 * pixel or compare whole bitmaps. New boxes share one default place, so they overlap at the point
 * (0, 0), where the colour tells which was drawn last.
 */
using SkiaSharp;

namespace Nightstand.Engine.Tests;

public class DrawingTests : WorldTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Each step lifts the covered box by the next stronger key. With equal depths the later box,
    /// blue, is on top; widget depth 5 brings red up; panel depth 1 beats that 5; layer 3 moves red
    /// to the Front camera, whose depth is 1; and tier 1 lifts blue over both cameras.
    /// </summary>
    [Fact]
    public void Tier_beats_camera_which_beats_panel_depth_which_beats_widget_depth()
    {
        new Node("Back").Add(new Camera { Depth = 0, CullingMask = Camera.MaskOf(0) });
        new Node("Front").Add(new Camera { Depth = 1, CullingMask = Camera.MaskOf(3) });
        var (red, blue) = (Box(Red), Box(Blue));
        var (redPanel, bluePanel) = (red.Node.Add<Panel>(), blue.Node.Add<Panel>());
        Assert.Equal(SKColors.Blue, ColorAt(0, 0));

        red.Depth = 5;
        Assert.Equal(SKColors.Red, ColorAt(0, 0));
        bluePanel.Depth = 1;
        Assert.Equal(SKColors.Blue, ColorAt(0, 0));
        red.Node.Layer = 3;
        Assert.Equal(SKColors.Red, ColorAt(0, 0));
        bluePanel.Tier = 1;
        Assert.Equal(SKColors.Blue, ColorAt(0, 0));

        (redPanel.Tier, red.Node.Layer) = (2, 4);
        // Red now has the highest tier, but neither camera's mask includes layer 4, so it is not
        // drawn at all.
        Assert.Equal(SKColors.Blue, ColorAt(0, 0));
    }

    [Fact]
    public void A_group_fades_without_its_inner_parts_showing_through()
    {
        var group = new Node("Figure", Box(Red), Box(Blue)) { Alpha = 0.5f };
        // Without a panel that fades as one, each box is blended by itself, and the red one shows
        // through the half-transparent blue.
        Assert.NotEqual(0, ColorAt(0, 0).Red);

        group.Add(new Panel { FadesAsOne = true });
        // Blue covers red at full strength inside the group, and only the result is faded: half of
        // 255 rounds to 128 over black, with no red left.
        Assert.Equal(new SKColor(0, 0, 128), ColorAt(0, 0));
    }

    [Fact]
    public void A_screen_at_rest_draws_nothing_and_a_change_draws_only_around_itself()
    {
        using var window = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var box = Box(Red);
        Renderer.Draw(window.Canvas);

        Frames(3);
        // Setting the colour it already has must not count as a change.
        box.Color = Red;
        Assert.False(Renderer.HasChanges);

        box.Node.X = 10;
        // The single redrawn area has to cover the box's old place as well as its new one, so the
        // move by 10 widens it; the range leaves some room for a margin.
        Assert.InRange(Assert.Single(Renderer.Draw(window.Canvas)).Width, 110, 120);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(typeof(BlurEffect))]
    [InlineData(typeof(SepiaEffect))]
    public void Drawing_only_what_changed_gives_the_same_picture_as_drawing_everything(Type? effect)
    {
        var camera = new Node("Camera").Add(new Camera { CullingMask = Camera.MaskOf(0) });
        new Node("Front").Add(new Camera { Depth = 1 });
        if (effect is not null)
            camera.Node.Add((Component)Activator.CreateInstance(effect)!);
        var clip = new Node("Clip").Add(new Panel { Clip = new Rect(-150, -150, 300, 300) });
        var boxes = Enumerable.Range(0, 8).Select(i => Box(new Color(i / 8f, 1 - i / 8f, i % 2))).ToArray();
        // The fixed seed repeats the same changes on each run, so a round named in a failure can
        // be reached again.
        var random = new Random(3);
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);

        for (var round = 0; round < 60; round++)
        {
            var node = boxes[random.Next(boxes.Length)].Node;
            // The random values are drawn inside the lambdas, so only the action picked below uses
            // any. SetParent moves the node into the clipping panel or back out to the root.
            Action[] changes =
            [
                () => node.Position = new Vector2(random.Next(-200, 200), random.Next(-200, 200)),
                () => node.IsActive = !node.IsActive,
                () => node.Alpha = random.NextSingle(),
                () => node.Layer = 1 - node.Layer,
                () => node.Scale = new Vector2(random.Next(4) == 0 ? 20 : 1),
                () => node.SetParent(node.Parent is null ? clip.Node : null),
                () => clip.ClipOffset = new Vector2(random.Next(-50, 50), 0),
            ];
            changes[random.Next(changes.Length)]();
            // This bitmap is carried from round to round and only patched, while CaptureScreen
            // gives a whole picture to compare. An area wrongly left out therefore shows as stale
            // pixels.
            Renderer.Draw(canvas);

            using var whole = Renderer.CaptureScreen(Screen.Width, Screen.Height);
            using var expected = whole.Image!.PeekPixels();
            Assert.True(expected.GetPixelSpan().SequenceEqual(window.GetPixelSpan()), $"They differ in round {round}.");
        }
    }

    [Fact]
    public void A_scaled_copy_left_undrawn_for_a_while_is_dropped_and_made_again_at_the_next_draw()
    {
        using var picture = Picture.Create(64, 64, canvas => canvas.Clear(SKColors.Red));
        using var window = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var other = Box(new Color(0, 0, 1));
        // At half scale the 64-pixel picture covers 32 pixels, which is what calls for a scaled
        // copy.
        window.Canvas.Scale(0.5f);
        void DrawPicture() => picture.Draw(window.Canvas, SKRect.Create(64, 64), SKRect.Create(64, 64), new DrawState(Color.White, false));
        void DrawScreenFor(float seconds)
        {
            for (var end = Clock.RealTime + seconds; Clock.RealTime < end; Frames())
            {
                // Moving the other box gives each frame something to draw, so time passes on a
                // busy screen while the picture itself is left out.
                other.Node.X++;
                Renderer.Draw(window.Canvas);
            }
        }

        DrawPicture();
        Assert.Equal(1, picture.ScaledCopyCount);
        DrawScreenFor(2);
        DrawPicture();
        DrawScreenFor(4);
        // The second DrawPicture came 4 seconds ago and the first 6. After the next 12 seconds the
        // copy has been undrawn for about 16 and must be gone.
        Assert.Equal(1, picture.ScaledCopyCount);

        DrawScreenFor(12);
        Assert.Equal(0, picture.ScaledCopyCount);
        DrawPicture();
        Assert.Equal(1, picture.ScaledCopyCount);
        Assert.Equal(SKColors.Red, window.Snapshot().PeekPixels().GetPixelColor(10, 10));
    }

    [Fact]
    public void Data_that_is_no_picture_decodes_to_the_mark_by_which_a_caller_can_tell_it_from_a_real_picture()
    {
        using var real = Picture.Create(8, 8, canvas => canvas.Clear(SKColors.Gray));
        var png = real.EncodePng();
        using var source = Picture.Create(40, 40, canvas => canvas.Clear(SKColors.Teal));
        using var jpeg = source.Image!.Encode(SKEncodedImageFormat.Jpeg, 90);

        // Covers empty data, plain text, and a PNG and a JPEG cut in half, whose headers are still
        // intact.
        foreach (var bytes in new[] { [], "not a picture"u8.ToArray(), png[..(png.Length / 2)], jpeg.ToArray()[..(int)(jpeg.Size / 2)] })
        {
            Assert.Null(Picture.Decode(bytes));
            using var mark = Picture.DecodeOrMark(bytes);
            Assert.Equal(Picture.UndecodablePng, mark.EncodePng());
        }
        // The counterpart: the whole PNG must not come out as the mark, or the comparison above
        // would tell a caller nothing.
        using var decoded = Picture.DecodeOrMark(png);
        Assert.NotEqual(Picture.UndecodablePng, decoded.EncodePng());
    }

    private static Sprite Box(Color color) => new Node("Box").Add(new Sprite { Art = BoxArt.Solid, Color = color });
}
