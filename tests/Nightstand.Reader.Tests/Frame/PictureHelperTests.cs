/*
 * Checks small picture helpers by their numbers: which way a picture lies, how it is scaled to the
 * screen, and how tweens and animated depths hand their values to a node.
 */
namespace Nightstand.Reader.Tests.Frame;

public class PictureHelperTests
{
    [AppTheory]
    [InlineData(300, 200, false, "horizontal")]
    [InlineData(200, 300, false, "vertical")]
    [InlineData(200, 200, false, "")]
    [InlineData(200, 200, true, "horizontal vertical")]
    public void A_square_counts_as_either_way_only_when_asked(int width, int height, bool isEqual, string expected)
    {
        using var app = TestApp.WithoutServer();
        using var picture = Picture.Create(width, height, _ => { });
        var data = new UI.TextureExtData(picture);
        // Names are kept in a fixed order, horizontal first, so a square gives "horizontal
        // vertical" when equality counts and an empty string when it does not.
        string[] found = [.. new[] { ("horizontal", picture.IsHorizontal(isEqual)), ("vertical", picture.IsVertical(isEqual)) }
            .Where(way => way.Item2).Select(way => way.Item1)];

        Assert.Equal(expected, string.Join(' ', found));
        Assert.Equal((picture.IsHorizontal(isEqual), picture.IsVertical(isEqual)), (data.IsHorizontal(isEqual), data.IsVertical(isEqual)));
    }

    [AppFact]
    public void A_picture_scaled_to_the_screen_fills_or_fits_it()
    {
        using var app = TestApp.WithoutServer();
        using var picture = Picture.Create(1500, 1334, _ => { });
        var node = new Node("Wide");
        var texture = node.Add(new UI.TextureExt());
        texture.Set(new UI.TextureExtData(picture));

        // The four fits run in turn on one node, so each must set the scale outright and not
        // multiply the last. For 1500 by 1334, width gives 0.5 and height 1; nearest takes the
        // smaller, far the larger.
        float[] scales = [.. new Action<Node>[]
            {
                texture.FitToScreenWidth, texture.FitToScreenHeight, texture.FitToScreenNearest, texture.FitToScreenFar,
            }.Select(fit => { fit(node); return node.Scale.X; })];

        Assert.Equal([0.5f, 1, 0.5f, 1], scales);
    }

    [AppFact]
    public void A_tween_of_no_time_hands_over_its_end_at_once_and_an_animated_depth_is_cut_toward_zero()
    {
        using var app = TestApp.WithoutServer();
        var node = Kit.Box(10, 10).Node;
        List<float> heard = [];
        TweenFunc.Begin(node, 0, heard.Add);
        app.Frames(2);
        // The second frame proves that the end value is handed over once and not repeated.
        Assert.Equal([1f], heard);

        var depth = node.Add(new DepthAnimation { depth = 3.9f });
        app.Frames(1);
        var upper = node.Get<Widget>()!.Depth;
        depth.depth = -0.5f;
        app.Frames(1);
        // 3.9 becomes 3 and -0.5 becomes 0; rounding down would give -1 for the second.
        Assert.Equal((3, 0), (upper, node.Get<Widget>()!.Depth));
    }
}
