/*
 * Tests the immediate-style Gui, whose page delegate declares its controls and gets their input
 * back from the same calls. The first two tests build a small page on a bare node and check placed
 * controls, then flowed ones. The third walks the real developer scenes at two screen sizes, and
 * AssertOnScreen searches each for controls off the screen and for cut text. That helper looks at
 * whatever pages are in the world at that moment, so a scene must have finished loading before it
 * is called.
 */
using Nightstand.Reader.Developer;

namespace Nightstand.Reader.Tests.Developer;

public class GuiTests
{
    [AppFact]
    public void Controls_answer_real_taps_in_their_frame_and_a_page_at_rest_draws_nothing()
    {
        using var app = TestApp.WithoutServer();
        // These locals outlive the page delegate, which reads and rewrites them on each pass; the
        // controls' values are kept here.
        var (presses, isOn, typed, zoom) = (0, false, "", 1f);
        var gui = Gui.On(new Node("Scene").Add<Host>(), page =>
        {
            if (page.Button(new PixelRect(10, 10, 200, 80), "Play"))
                presses++;
            isOn = page.Toggle(new PixelRect(10, 100, 300, 60), isOn, "Loop");
            // Declared after the button, so it prints the count that a press in the same pass has
            // already raised.
            page.Label(new PixelRect(10, 170, 400, 40), $"pressed {presses}");
            typed = page.TextField(new PixelRect(10, 220, 400, 60), typed);
            zoom = page.HorizontalSlider(new PixelRect(32, 400, 686, 50), zoom, 1, 3);
        });
        app.Frames(2);

        app.Tap("Play").Tap("Play").Tap("Loop");
        Assert.Equal((2, true), (presses, isOn));
        app.WaitFor("pressed 2");

        // The point lies inside the text field, which spans 10 to 410 across and 220 to 280 down,
        // so the typing goes there.
        app.Tap(100, 250);
        Keyboard.Type("41");
        app.Frames();
        Assert.Equal("41", typed);

        // The slider starts at 32 and is 686 wide, so 718 is its right end and gives the maximum,
        // 3; 425 is the middle of its height.
        app.Tap(718, 425);
        Assert.Equal(3, zoom, 0.01f);

        // Drawing once uses up the changes made so far, so HasChanges afterwards speaks only of
        // the 30 idle frames.
        Renderer.Draw(new SkiaSharp.SKCanvas(new SkiaSharp.SKBitmap(Screen.Width, Screen.Height)));
        var controls = gui.Node.Children.ToList();
        app.Frames(30);
        Assert.False(Renderer.HasChanges);
        // The same nodes in the same order show that idle passes keep the controls and do not
        // build new ones.
        Assert.Equal(controls, gui.Node.Children);
    }

    [AppFact]
    public void Flowed_controls_go_below_one_another_and_side_by_side_and_leave_when_no_longer_declared()
    {
        using var app = TestApp.WithoutServer();
        // Captured by the delegate, so changing it later changes what the next pass declares.
        var showsRow = true;
        var gui = Gui.On(new Node("Scene").Add<Host>(), page =>
        {
            page.Label("BGM");
            if (!showsRow)
                return;
            page.BeginHorizontal();
            page.Button("CutInOut", minWidth: 200);
            page.Button("Pause");
            page.EndHorizontal();
            page.Button("Stop");
            // Too many to fit even at their texts' widths.
            page.BeginHorizontal();
            for (var i = 0; i < 12; i++)
                page.Button($"Track {i}", minWidth: 200);
            page.EndHorizontal();
        });
        app.Frames();
        // Finds a control by its own label or by one inside it, and throws if there is none. Y
        // grows upwards here, so a lower control has the smaller Y.
        Vector2 At(string name) => gui.Node.Children.First(child => child.Get<Label>() is { Text: var text } && text == name
            || child.GetInChildren<Label>()?.Text == name).Position;

        Assert.True(At("CutInOut").Y < At("BGM").Y);
        Assert.Equal(At("CutInOut").Y, At("Pause").Y);
        Assert.True(At("Pause").X > At("CutInOut").X + 100);
        Assert.True(At("Stop").Y < At("Pause").Y);
        Assert.True(At("Track 11").Y < At("Track 0").Y && At("Track 11").Y < At("Stop").Y, "the long row did not break into lines");
        AssertOnScreen("the long row");
        // Texts are laid out to place them, and only the controls show.
        Assert.All(Renderer.VisibleWidgets(), shown =>
            Assert.StartsWith(gui.Node.Path + "/", shown.Widget.Node.Path, StringComparison.Ordinal));

        showsRow = false;
        app.Frames(2);
        // Only the "BGM" label is declared before the early return, so one control remains and the
        // others must be gone.
        Assert.Equal(1, gui.ControlCount);
        Assert.False(app.Sees("Stop"));
    }

    /// <summary>
    /// The sizes are 506 × 900 and 1012 × 1800, the same shape with twice the pixels each way.
    /// </summary>
    [AppTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_test_scenes_rows_keep_on_the_screen_with_their_text_whole(int times)
    {
        using var app = TestApp.Launch(new DriverOptions { Size = (506 * times, 900 * times), Arguments = new() { Developer = true } })
            .WithoutPopups();
        app.BrowseAll().SettleAtHome();

        // The size test's pages, reached as a developer would; its first page of characters has four sizes to a row.
        app.Tap(nameof(DebugMenuButton)).Tap("シーン変更").Tap(nameof(SceneId.Test_Prototype)).Tap("閉じる");
        app.WaitUntil(() => app.CanTap("BG / キャラサイズ"), 20, "the prototype").Tap("BG / キャラサイズ");
        app.WaitUntil(() => app.CanTap("キャラ"), 20, "the size test").Tap("キャラ").Run(1);
        AssertOnScreen("the size test's characters");
        // Single makes this throw if the text is missing or stands on two labels, so a wrong row
        // cannot be measured unnoticed.
        float Line(string text) => World.FindAll<Gui>().SelectMany(gui => gui.Node.GetAllInChildren<Label>())
            .Single(label => label.Text == text).GlobalRect.Center.Y;
        // 324 and 600 share a line while 800 sits lower, which places the row's break between 600
        // and 800.
        Assert.True(Line("324×324") == Line("600×600") && Line("800×800") < Line("600×600"), "not four sizes to the first row");
        app.Tap("戻る").Tap("BG").Run(1);
        AssertOnScreen("the size test's backgrounds");

        // The call whose long field name pushed its box over the edge, stepped to with the arrow; then every other call.
        app.Tap(nameof(DebugMenuButton)).Tap("名前のないシーン").Tap(nameof(Test_Api)).Tap("閉じる");
        app.WaitUntil(() => app.CanTap("Call"), 20, "the server call scene");
        // Each tap steps to another call; the limit of 100 ends the loop if the wanted one never
        // shows, and the assertion after it then reports that.
        for (var i = 0; i < 100 && !app.Sees(nameof(Network.Api.BookChoiceChoices)); i++)
            app.Tap(686, 199).Frames(2);
        Assert.True(app.Sees("book_parameter_value"), "no field of the choice call shows");
        AssertOnScreen(nameof(Network.Api.BookChoiceChoices));
        var api = World.FindAll<Test_Api>().Single();
        foreach (var call in api.CallNames)
        {
            api.Choose(call);
            app.Frames(2);
            AssertOnScreen(call);
        }

        foreach (var scene in TestScenes.Identified.Keys.Concat(TestScenes.Unnamed.Select(scene => TestScenes.IdOf(scene.Name))))
        {
            SceneManager.LoadAsync(scene);
            // The id alone is not enough: the scene must also have stopped loading before its
            // layout is judged.
            app.WaitUntil(() => SceneManager.CurrentSceneId == scene && !SceneManager._IsLoading, 10, $"{scene}").Run(2);
            AssertOnScreen(scene.ToString());
        }
    }

    /// <summary>Every control of the scene's pages lies on the screen, and every label of theirs shows all its text.</summary>
    private static void AssertOnScreen(string screen)
    {
        // Inactive parts are left out. With no Gui in the world both queries are empty and the
        // check passes.
        var widgets = World.FindAll<Gui>().SelectMany(gui => gui.Node.GetAllInChildren<Widget>()).Where(part => part.Node.IsActiveInTree);
        var off = widgets.Where(part => !OnScreen(part.GlobalRect)).Select(Named);
        // A label's own rectangle can lie on the screen while its text runs past it, so the glyph
        // boxes are taken to global coordinates and tested one by one.
        var cut = widgets.OfType<Label>()
            .Where(label => label.IsCut || label.GetGlyphBoxes().Any(glyph => !OnScreen(glyph.Box.Transform(label.Node.GlobalMatrix))))
            .Select(Named);
        Assert.True(!off.Any() && !cut.Any(), $"On {screen}: off the screen {string.Join(", ", off)}; cut {string.Join(", ", cut)}");
    }

    /// <summary>
    /// Allows less than half a unit over each edge, for rounding: 0.4 outside passes, 0.5 does not.
    /// </summary>
    private static bool OnScreen(Rect rect) =>
        rect.Left > Screen.Bounds.Left - 0.5f && rect.Right < Screen.Bounds.Right + 0.5f
        && rect.Bottom > Screen.Bounds.Bottom - 0.5f && rect.Top < Screen.Bounds.Top + 0.5f;

    /// <summary>
    /// Names a part in the failure message by its own text, else by that of a label inside it, else
    /// by its node's path.
    /// </summary>
    private static string Named(Widget part) => (part as Label ?? part.Node.GetInChildren<Label>())?.Text ?? part.Node.Path;

    /// <summary>
    /// Does nothing itself; it gives Gui.On a component to attach to.
    /// </summary>
    private sealed class Host : Component;
}
