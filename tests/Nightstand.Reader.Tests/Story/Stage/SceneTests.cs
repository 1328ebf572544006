/*
 * Checks what the story scene does around its text: taking over the book's skin, blurring the
 * background and keeping saves. The tests start a chapter through Staging, which fills
 * SceneAdv.Option before it loads the scene, and then look at the state that Player, StorySkin and
 * SceneAdv hold.
 */
using Nightstand.Reader.Adv;
using static Nightstand.Reader.Tests.Story.Stage.Staging;

namespace Nightstand.Reader.Tests.Story.Stage;

public sealed class SceneTests
{
    [AppFact]
    public void The_scene_takes_the_skin_of_its_book_and_empties_the_hand_over()
    {
        using var app = Play(Novel, "> One.");
        var builtIn = BuiltInSkin.CreateAtlas();

        Assert.NotEqual(builtIn[BuiltInSkin.NamePlate], StorySkin.Atlas[BuiltInSkin.NamePlate]);
        Assert.NotNull(StorySkin.FrameMask(0));
        Assert.NotNull(Player.skinParameter);
        // Staging has filled the option in, so equality with a new one shows that the scene
        // cleared it.
        Assert.Equivalent(new SceneAdv.SceneOption(), SceneAdv.Option);
    }

    [AppFact]
    public void The_background_of_a_book_with_depth_is_blurred_only_behind_a_character()
    {
        using var app = Play(Depth, "bg cafe\n> Empty.\nchara_pos Finn left\nFinn: Here.\nchara_off\n> Gone.");
        app.Read("Empty.");
        Assert.False(Player.BgBlur.Enabled);
        app.Turn().Read("Here.");
        Assert.True(Player.BgBlur.Enabled);
        app.Turn().Read("Gone.");
        Assert.False(Player.BgBlur.Enabled);
    }

    [AppFact]
    public void Clearing_a_book_deletes_its_save_and_those_of_its_chapters()
    {
        using var app = Play(Anime, "> One.");
        app.Read("One.").Pause().Resume();
        Assert.Equal((true, true), Saves());

        // Clearing another book comes first, to show that the deletion keeps to the id it is
        // given.
        SceneAdv.ClearBookData(Novel.BookId);
        Assert.Equal((true, true), Saves());

        SceneAdv.ClearBookData(Anime.BookId);
        Assert.Equal((false, false), Saves());

        static (bool, bool) Saves() => (SceneAdv.IsExistBookData(Anime.BookId), SceneAdv.IsExistChapterData(Anime.Id));
    }
}
