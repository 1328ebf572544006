using Nightstand.Reader.Adv;
using static Nightstand.Reader.Tests.Story.Stage.Staging;

namespace Nightstand.Reader.Tests.Story.Stage;

public sealed class MessageTests
{
    [AppFact]
    public void The_window_stays_up_from_one_line_to_the_next_and_goes_when_none_follows()
    {
        using var app = Play(Anime, "Ilya: One.\nIlya: Two.\ndirection fade_out\n> (position=top): Three.");
        app.Read("One.").Turn();
        while (!app.Sees("Two."))
        {
            Assert.Single(Windows(), window => window.Alpha == 1 && window.Node.Parent!.Alpha == 1);
            app.Frames();
        }

        app.Read("Two.").Turn().Read("Three.");
        Assert.Empty(Windows());

        static IEnumerable<Sprite> Windows() =>
            Renderer.VisibleWidgets().Select(shown => shown.Widget).OfType<Sprite>()
                .Where(sprite => sprite.SpriteName == "adv_message_normal");
    }

    [AppFact]
    public void A_tap_mark_holds_the_rest_of_the_page_and_its_picture_until_a_tap()
    {
        using var app = Play(Anime, @"> Wait for it.[tap]\nHere: [img id=icon/heart]" + "\n> Next.");
        app.WaitFor("Wait for it.").Run(3);
        var picture = Player.message!.Node.GetInChildren<TextureWidget>(includeInactive: true)!;
        Assert.False(Player.message.IsTextFinished || picture.IsRunning);

        app.Turn().Read("Here");
        Assert.True(picture.IsRunning);
        Assert.False(app.Sees("Next."));
    }

    [AppFact]
    public void A_chosen_name_prints_as_typed_in_the_window_and_the_backlog()
    {
        using var app = Play(
            Novel, "set_custom_chara You 3/1\nset_name {name} Robin\nYou: I am {name}, and [b]glad[/b].\nset_name {name} x");
        app.WaitFor("Choose a name").Type("[tap]Fa😀あ").Press(EditKey.Enter);
        app.Read("I am");
        Assert.Contains("[tap]Fa", app.Texts);
        Assert.Contains("I am [tap]Fa, and glad.", app.Texts);

        app.Run(6).Menu("Backlog");
        Assert.Contains("[[tap]Fa]", app.Texts);
        Assert.Equal(2, app.Texts.Count(text => text == "I am [tap]Fa, and glad."));
    }

    [AppFact]
    public void An_empty_or_unchecked_name_is_asked_for_again()
    {
        using var app = Play(Anime, "set_name {name} Robin\n> Hello, {name}.");
        app.WaitFor("Choose a name").Press(EditKey.Backspace).Tap("Use this name").WaitFor("No name yet").Tap("OK").Run(1);
        Assert.DoesNotContain("system/ngWordCheck", app.Server.Calls);

        app.Server.Rewrite("system/ngWordCheck", reply => reply["ng_check"]!["is_ok"] = 0);
        app.Type("Sam").Tap("Use this name").WaitFor("Try another name").Tap("OK").Run(1);
        app.Server.Heal();
        app.Type("Kit").Tap("Use this name").WaitFor("Hello, Kit.");
    }

    [AppFact]
    public void A_novel_window_makes_room_for_a_choice()
    {
        using var app = Play(Novel, "Odile: Well?");
        app.Read("Well?").Play(Player.message!.MoveForSelect(bImmediate: false, -1)).Run(0.5f);

        Assert.Equal(14, Player.message.Node.GetInChildren<Sprite>()!.GlobalRect.Bottom, 0.1f);
    }
}
