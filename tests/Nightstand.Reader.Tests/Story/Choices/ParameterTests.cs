/*
 * Checks the score panel and the balloons that announce changes and trophies. Short scripts set up
 * a panel or award a trophy, and the tests watch the texts and balloons come and go as time is
 * run.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Story.Choices;

public class ParameterTests
{
    [AppFact]
    public void A_change_is_counted_up_and_the_panel_leaves_until_it_is_asked_for()
    {
        using var app = Reading.Play("set_disp_parameter 1 Ptrust\n> Before.\nset_parameter Ptrust +4\n> After.");

        // Seeing 2 on the way to 4 shows that the number counts up and does not jump.
        app.Read("Before.").WaitFor("+4").WaitUntil(() => app.Texts.Contains("2")).WaitUntil(() => app.Texts.Contains("4"));
        var marks = World.FindAll<Adv.Parameter.GaugeViewController>().First().Node.Find("Lines")!;
        // Positions are compared as shares of the gauge's width, so its size does not matter.
        Assert.Equal([0.2f, 0.6f], marks.Children.Select(mark => MathF.Round(mark.X / marks.Get<Widget>()!.Width, 2)));

        app.Run(6);
        Assert.DoesNotContain("4", app.Texts);
        Assert.Empty(World.FindAll<Adv.Parameter.Balloon>());
        app.Tap("Scores").Run(1);
        Assert.Contains("4", app.Texts);
        Assert.True(app.Sees("After."));
    }

    [AppFact]
    public void The_tutorial_shows_once_however_often_the_panel_is_set_up()
    {
        using var app = Reading.Library(
            "set_disp_parameter 1 Ptrust\nset_disp_parameter 2 Pcocoa\nset_parameter Ptrust +1\n> One.\n> Two.");
        // Set before the chapter starts, so that the tutorial is still due when the first of the
        // two panel commands runs.
        UserLogin.LastResponse!.tutorial.list = [new() { type = TutorialType.Parameter }];

        app.StartChapter(Reading.First).WaitFor("Your choices change").Run(1);
        app.TapStory().Read("One.").Reach("Two.");

        Assert.Equal(1, app.CallsTo("user/endTutorial"));
    }

    [AppFact]
    public void A_trophy_whose_picture_is_lost_is_announced_without_it()
    {
        using var app = Reading.Library("trophy round_trip\n> One.");
        // The path is broken before the chapter starts. The balloon must still show the name and
        // then leave within five seconds.
        Session.Catalogue.GetTrophyFromTrophyCode("round_trip")!.on_image = "trophy/lost";

        app.StartChapter(Reading.First).WaitFor("Round Trip").WaitUntil(() => !World.FindAll<Adv.Parameter.Balloon>().Any(), 5);
    }
}
