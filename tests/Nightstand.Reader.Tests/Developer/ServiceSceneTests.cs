/*
 * Opens the developer scenes for saving, accounts, ciphers, modals, server calls and chat, and
 * checks what each does to the app's state. Visiting starts a bare app, logs in and makes the
 * first visit; Visit loads a scene and waits until it has settled. Several buttons are tapped by
 * position, so moving them in a scene breaks these tests. Where a button is not the point, a test
 * finds the scene's component in the world and sets or calls it directly.
 */
using Nightstand.Reader.Developer;

namespace Nightstand.Reader.Tests.Developer;

public class ServiceSceneTests
{
    [AppFact]
    public void Each_visit_to_the_save_file_scene_grows_the_file_by_one_step()
    {
        // Visiting already counts as the first visit, so the two calls after it make three.
        using var app = Visiting(SceneId.Test_LocalSaveData);
        Visit(app, SceneId.Test_LocalSaveData);
        Visit(app, SceneId.Test_LocalSaveData);

        var saved = new Test_SaveData();
        Assert.True(saved.Load());
        // Three visits raise the number to 3 and add one entry each to the list. Loading into a
        // new object shows that the values come from the file.
        Assert.Equal((3, 6), (saved.val_int, saved.dic["hoge"]));
        Assert.Equal([1, 2, 3], saved.list);
        Assert.Empty(saved.dicKeys);
        // The key was read back from the dictionary above, yet it must not stand in the file as
        // plain text.
        Assert.DoesNotContain("hoge", File.ReadAllText(saved.SavePath));
    }

    /// <summary>
    /// An empty or non-numeric value gives the step itself, so "abc" with step 1 becomes "1"; a
    /// number is added to, so "5" with step 10 becomes "15".
    /// </summary>
    [Theory]
    [InlineData("", 1, "1")]
    [InlineData("abc", 1, "1")]
    [InlineData("41", 1, "42")]
    [InlineData("", 10, "10")]
    [InlineData("5", 10, "15")]
    public void Setting_an_id_steps_its_number_or_starts_from_the_step(string value, int step, string expected) =>
        Assert.Equal(expected, Test_AccountPlugin.Stepped(value, step));

    [AppFact]
    public void The_auth_code_is_shown_as_a_digest_and_set_from_its_real_value()
    {
        using var app = Visiting(SceneId.Test_AccountPlugin);
        AccountPlugin.AuthCode = "4711";
        // This first button leaves the code as it is and only shows it; the second adds 10, and
        // 4711 becomes 4721. Stepping the digest instead of the real value would not give that
        // number.
        app.Tap(375, 488).WaitFor("authCode=" + Test_AccountPlugin.Shown("4711"));
        app.Tap(375, 588).WaitFor("authCode=" + Test_AccountPlugin.Shown("4721"));
        Assert.Equal("4721", AccountPlugin.AuthCode);
        Assert.DoesNotContain(app.Texts, text => text.Contains("4721", StringComparison.Ordinal));
    }

    [AppFact]
    public void A_cipher_run_turns_away_a_second_press_until_it_ends_and_logs_its_size()
    {
        using var app = Visiting(SceneId.Test_TDES);
        var test = World.FindAll<Test_TDES>().Single();
        test.Press("Thread", 1000, 4096);
        // Pressed while the first run is still going, so it must leave no line in the log.
        test.Press("Thread", 1, 4096);
        Assert.True(test.IsWorking);
        app.Frames(2);
        app.Tap(440, 178).Frames(2);

        var lines = test.Log.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line is from the first press and one from the tapped button; a third would mean that
        // the refused press had run. Sizes are logged in KB, so 4096 bytes read as 4 KB.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("Thread:4 KB 1000 time(s) ", lines[0]);
        Assert.StartsWith("Main:1024 KB 1 time(s) ", lines[1]);
        Assert.EndsWith(" sec", lines[1]);
    }

    [AppFact]
    public void The_modal_scenes_chapter_start_button_opens_that_modal_for_book_one()
    {
        using var app = Visiting(TestScenes.IdOf(nameof(Test_Modal)));
        app.WaitUntil(() => app.Sees("Quest Start"), 10, "the modal buttons");
        app.Tap("Quest Start");
        // SingleOrDefault gives null until the modal exists, which keeps the wait going, and
        // throws if two are open at once.
        app.WaitUntil(() => World.FindAll<Home.Modal.ChapterStartModal>().SingleOrDefault() is { IsOpen: true }, 10, "the modal");
    }

    [AppFact]
    public void The_modal_scenes_common_dialog_with_a_long_free_text_can_still_be_closed()
    {
        using var app = Visiting(TestScenes.IdOf(nameof(Test_Modal)));
        app.WaitUntil(() => app.CanTap("Common Modal"), 10, "the dialog button");
        var test = World.FindAll<Test_Modal>().Single();
        // The verbatim string puts a backslash and an n between the 120 lines, not real line
        // breaks.
        test.labelText = string.Join(@"\n", Enumerable.Range(1, 120).Select(line => $"Line {line}"));

        app.Frames(2).Tap("Common Modal").WaitUntil(() => test.commonModal is { IsOpen: true }).Run(1);
        // The scene's reference going back to null, not just the dialog vanishing, is what counts
        // as closed.
        app.Tap("ok").WaitUntil(() => test.commonModal is null && app.CanTap("Common Modal"), 10, "the dialog to close");
    }

    [AppTheory]
    [InlineData(550, 370, "MODAL_TITLE_0105")]
    [InlineData(390, 170, "BUT_TERMS")]
    public void The_modal_scenes_terms_modals_show_their_title_and_the_servers_terms(float x, float y, string titleKey)
    {
        using var app = Visiting(TestScenes.IdOf(nameof(Test_Modal)));
        app.WaitUntil(() => app.CanTap("Common Modal"), 10, "the modal buttons");

        // The title is looked up by its key, so the test follows the text in use.
        app.Tap(x, y).WaitFor(LocalizeManager.GetUi(titleKey)).Run(1);
        var modal = World.FindAll<Home.Modal.ModalBase>().Single(shown => shown.IsOpen);
        var labels = modal.Node.GetAllInChildren<Label>().Where(label => label.Node.IsActiveInTree).Select(label => label.PlainText);
        // The labels are joined so that the terms are found whichever label holds them.
        var text = string.Concat(labels);
        Assert.Contains("Welcome to Nightstand", text, StringComparison.Ordinal);
        // Only the consent modal has this further button; the other case ends with the check of
        // the terms.
        if (modal is Home.Modal.NewUserConsentModal)
            Assert.True(app.Sees(LocalizeManager.GetUi("BUT_NEXT_0105")), "the consent's button has no name");
    }

    [AppFact]
    public void The_server_call_scene_reaches_every_field_of_a_long_request_and_its_call_button()
    {
        using var app = Visiting(TestScenes.IdOf(nameof(Test_Api)));
        var test = World.FindAll<Test_Api>().Single();
        test.Choose(nameof(Network.Api.UserLogin));
        app.Frames(2);
        Assert.True(app.CanTap("Call"), "the call button is out of reach");

        // The fields do not all show at once, so the texts of each page are gathered until
        // "config" turns up or three taps are spent.
        var seen = new HashSet<string>(app.Texts);
        for (var page = 0; page < 3 && !seen.Contains("config"); page++)
        {
            app.Tap(678, 355).Frames(2);
            Assert.True(app.CanTap("Call"), "the call button went out of reach");
            seen.UnionWith(app.Texts);
        }
        // The first argument is the larger set: each listed name must have been seen. The empty
        // config has to read "[]", and the next check rules out its type name.
        Assert.Subset(seen, new HashSet<string>(["player_id", "request_counter", "auth_code", "time_difference", "config", "[]"]));
        Assert.DoesNotContain(seen, text => text.Contains(nameof(Network.Api.UserConfigValue), StringComparison.Ordinal));
    }

    [AppFact]
    public void The_chat_test_shows_its_wallpaper_and_the_other_sides_picture()
    {
        using var app = Visiting(SceneId.Test_AdvSNS);
        var view = World.FindAll<Adv.Sns.ViewController>().Single();
        app.WaitUntil(() => view.Node.GetAllInChildren<Adv.Sns.Item>().Any(), 10, "the first post");
        var wallpaper = view.Node.Find("Wallpaper")!.Get<TextureWidget>()!;
        var icon = view.Node.GetAllInChildren<Adv.Sns.Item>().First().Node.Find("Icon")!.GetAllInChildren<TextureWidget>().Single();

        // The post's nodes exist before their pictures have loaded, so the textures need a wait of
        // their own.
        app.WaitUntil(() => wallpaper.Texture != null && icon.Texture != null, 10, "the wallpaper and the picture");
    }

    private static TestApp Visiting(SceneId scene)
    {
        var app = TestApp.Launch(new DriverOptions { IsBare = true, Arguments = new() { Developer = true } });
        app.Play(App.ConnectServer());
        app.LogIn().LoadLibrary();
        Visit(app, scene);
        return app;
    }

    private static void Visit(TestApp app, SceneId scene)
    {
        SceneManager.LoadAsync(scene);
        // A scene counts as reached when its id is current and no SceneRoot is left in the world;
        // two more frames pass before the caller looks.
        app.WaitUntil(() => SceneManager.CurrentSceneId == scene && World.FindAll<SceneRoot>().Count == 0, 10, $"{scene}").Frames(2);
    }
}
