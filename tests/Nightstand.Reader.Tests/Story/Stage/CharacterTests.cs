/*
 * Tests the figures on stage: how a look's id is parsed, the order in which parts are drawn, how
 * parts change, and how figures move, line up and show feelings. The stage tests play a short
 * script with Staging's Play, in the Anime or the Novel chapter, and read up to a known line. They
 * then drive the figure or its frame directly and measure the result in nodes and rectangles.
 */
using Nightstand.Reader.Adv.Character;
using static Nightstand.Reader.Tests.Story.Stage.Staging;

namespace Nightstand.Reader.Tests.Story.Stage;

public sealed class CharacterTests
{
    /// <summary>
    /// Only the returned bool tells whether the look is usable. With "12/x" the first number is
    /// still handed out, while a wrong count of parts leaves both at zero.
    /// </summary>
    [Theory]
    [InlineData("12/3", true, 12, 3)]
    [InlineData("12", false, 0, 0)]
    [InlineData("12/x", false, 12, 0)]
    [InlineData("1/2/3", false, 0, 0)]
    public void A_look_is_two_numbers(string text, bool isLook, int charaId, int baseId) =>
        Assert.Equal((isLook, charaId, baseId), (Utility.BaseImageIdToCharaIdAndBaseId(text, out var chara, out var body), chara, body));

    [Fact]
    public void Every_part_of_a_figure_is_under_its_front_frame_its_feelings_and_an_image_options_marks()
    {
        int[] above = [Stacking.Story.FigureFrontFrame, Stacking.Story.FeelingOverFigure, Stacking.Story.ImageChoiceMark];
        // A part has to lie below the lowest of the three depths, so comparing with the smallest
        // covers them together.
        Assert.All(Enum.GetValues<CharaPartType>(), part => Assert.True(Utility.GetCharaDepth(part) < above.Min(), $"{part}"));
    }

    [AppFact]
    public void A_part_asked_for_during_another_change_is_not_lost()
    {
        using var app = Play(Anime, "Ilya: Hello.");
        var chara = app.Read("Hello.").Frame().Chara;

        chara.RequestPart(PartRequestType.Change, CharaPartType.Face, 2, bFade: true);
        chara.SubmitRequest(bFade: true);
        // Two frames in, the face is still fading, so the outfit is asked for while the first
        // change is under way.
        app.Frames(2);
        chara.RequestPart(PartRequestType.Change, CharaPartType.Outfit, 1, bFade: true);
        chara.SubmitRequest(bFade: true);
        app.WaitUntil(() => !chara.IsProccessing).Frames();

        // ToDictionary throws on a repeated key, so this also fails if an old part was left beside
        // its replacement. Full alpha shows that no fade stopped halfway.
        var parts = chara.Node.GetAllInChildren<CharacterPart>().ToDictionary(part => part.PartType);
        Assert.Equal((2, 1), (parts[CharaPartType.Face].Id, parts[CharaPartType.Outfit].Id));
        Assert.All(parts.Values, part => Assert.Equal(1, part.Texture.Alpha));
    }

    [AppFact]
    public void A_magnified_figure_shakes_around_its_place_and_slides_wholly_out_of_view()
    {
        using var app = Play(Anime, "chara_pos Ilya left\nchara_scale Ilya 1.5\nIlya: Hello.");
        var frame = app.Read("Hello.").Frame();
        var place = frame.CharaRootObj.Position;
        // Makes sure the figure rests away from the origin, so that a shake around zero could not
        // pass for one around its place.
        Assert.True(place.Y < -100);

        Effect(30);
        app.Run(0.3f);
        Assert.Equal(10, Vector2.Distance(place, frame.CharaRootObj.Position), 0.1f);
        app.Run(1);
        Assert.Equal(place, frame.CharaRootObj.Position);

        frame.SlideOut(SlideDir.Right);
        app.WaitUntil(() => !frame.IsScaling).Run(0.1f);
        // The edge is measured at the node's own scale, because a magnified figure has further to
        // go before its left side clears the screen.
        Assert.Equal(Screen.Bounds.Right, frame.Node.GlobalPosition.X + frame.Chara.GetRect(frame.Chara.Node.Scale).Left, 0.5f);
        Assert.Equal(0, frame.Chara.Alpha);
    }

    [AppFact]
    public void A_portrait_lines_up_with_the_window_and_is_full_size_again_after_speaking_in_a_pair()
    {
        using var app = Play(Novel, "chara_pos Odile left\nchara_pos Quill right\nOdile & Quill: Both.\nOdile: Left.\nQuill: Right.");
        // The calls must follow the script, since each turns exactly one page. Both portraits have
        // just spoken as a pair; one left at a smaller size would miss the edge of the content.
        Assert.Equal(-Theme.ContentWidth / 2, Portrait("Left.", "5/1").Left, 1f);
        Assert.Equal(Theme.ContentWidth / 2, Portrait("Right.", "6/1").Right, 1f);

        Rect Portrait(string line, string id)
        {
            app.WaitUntil(() => Player.message is { IsTextFinished: true }).Run(0.2f).Turn().Read(line);
            return Player.charaFrames[id].Node.GetInChildren<Sprite>()!.GlobalRect;
        }
    }

    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_feeling_shows_and_removes_itself(bool isAnime)
    {
        using var app = Play(isAnime ? Anime : Novel, "chara_pos Ilya right\nIlya: Hello.");
        var frame = app.Read("Hello.").Frame();
        // The count before a feeling starts is what the tree must return to within three seconds;
        // a node left behind makes the wait fail.
        var nodesAtRest = frame.Node.Tree().Count;

        for (var feeling = FeelingType.Romance; feeling < FeelingType.Max; feeling++)
        {
            Player.SetCharaEffect(frame, feeling);
            app.Run(0.5f);
            Assert.True(FeelingEffect.IsPlaying(frame.Node), $"{feeling} does not show.");
            // The figure stands on the right, where a mark beside it is most likely to run past
            // the screen's edge.
            Assert.All(frame.Node.GetAllInChildren<ClipPlayer>(), mark =>
                Assert.True(mark.Node.Get<Sprite>()!.GlobalRect.Right < Screen.Bounds.Right, $"{feeling} is cut off."));
            app.WaitUntil(() => frame.Node.Tree().Count == nodesAtRest, seconds: 3);
        }
    }
}
