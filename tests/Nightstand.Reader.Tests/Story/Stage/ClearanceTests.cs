/*
 * Reads thirty taps into a story and, after each, compares the rectangles of what is on screen.
 * Heart and Frames look up the current rectangles afresh, and Apart decides whether two of them
 * overlap. The tutorial's arrow is checked against the heart in both places the panel can stand,
 * the portraits against the heart where it stands at that moment.
 */
using Nightstand.Reader.Adv;
using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Tests.Story.Stage;

/// <summary>The story's own controls and what they point at stand clear of each other and of the cast.</summary>
public class ClearanceTests
{
    [AppFact]
    public void The_heart_covers_no_framed_portrait_and_the_menus_arrow_covers_the_heart_in_neither_of_its_places()
    {
        using var app = TestApp.Launch().WithoutPopups();
        app.AcceptTerms().Tap("Mystery").WaitUntil(() => Heart() is not null).Run(1);
        if (app.CanTap("ParameterTutorial/Front/Tutorial"))
            app.Tap("ParameterTutorial/Front/Tutorial").Run(1);

        // Both counters guard against a run that passes because there was nothing to compare.
        var (arrowsSeen, portraitsSeen) = (0, 0);
        for (var page = 0; page < 30; page++)
        {
            app.Tap(375, 900).Run(1.2f);
            // Pages without a visible heart are passed over and add to neither count.
            if (Heart() is not { } heart)
                continue;
            if (World.FindAll<TutorialView>().SingleOrDefault()?.Node.Find("MenuArrow") is { IsActiveInTree: true } arrow)
            {
                // Where the portraits are not framed, the heart keeps to the top, beneath the menu's corner.
                var panel = World.FindAll<Adv.Parameter.ViewController>().Single();
                var wasAtFoot = panel.Node.Y != 0;
                foreach (var atFoot in new[] { true, false })
                {
                    panel.StandAtTheFoot(atFoot);
                    // The heart is looked up again because the panel has just been moved; the
                    // rectangle taken at the top of the loop is out of date here.
                    Assert.True(Apart(Heart()!.Value, arrow.Get<Widget>()!.GlobalRect), $"The arrow over the heart {Heart()}");
                }
                // Puts the panel back, so that the portraits below and the following pages are
                // checked with the heart where the story had placed it.
                panel.StandAtTheFoot(wasAtFoot);
                arrowsSeen++;
            }
            foreach (var frame in Frames())
            {
                Assert.True(Apart(heart, frame), $"The heart {heart} over a portrait's frame {frame} on page {page}");
                portraitsSeen++;
            }
        }
        Assert.True(arrowsSeen > 0);
        Assert.True(portraitsSeen > 10, $"{portraitsSeen} portraits");
    }

    /// <summary>
    /// Gives null while the panel is missing or its scores are hidden. More than one panel makes
    /// SingleOrDefault throw.
    /// </summary>
    private static Rect? Heart() =>
        World.FindAll<Adv.Parameter.ViewController>().SingleOrDefault()?.Node.Find("Scores") is { IsActiveInTree: true } scores
            ? scores.Get<Widget>()!.GlobalRect
            : null;

    // The frame's back is as large as the frame.
    private static IEnumerable<Rect> Frames() =>
        from frame in World.FindAll<CharaFrame>()
        let portrait = frame.Node.Find("Portrait")
        where portrait is { IsActiveInTree: true } && portrait.GlobalScale.X > 0.1f
        select portrait.Children[0].Get<Widget>()!.GlobalRect;

    private static bool Apart(Rect one, Rect other) => one.Intersect(other).IsEmpty;
}
