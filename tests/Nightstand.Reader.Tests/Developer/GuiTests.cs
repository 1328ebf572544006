using Nightstand.Reader.Developer;

namespace Nightstand.Reader.Tests.Developer;

public class GuiTests
{
    [AppFact]
    public void Controls_answer_real_taps_in_their_frame_and_a_page_at_rest_draws_nothing()
    {
        using var app = TestApp.WithoutServer();
        var (presses, isOn, typed, zoom) = (0, false, "", 1f);
        var gui = Gui.On(new Node("Scene").Add<Host>(), page =>
        {
            if (page.Button(new PixelRect(10, 10, 200, 80), "Play"))
                presses++;
            isOn = page.Toggle(new PixelRect(10, 100, 300, 60), isOn, "Loop");
            page.Label(new PixelRect(10, 170, 400, 40), $"pressed {presses}");
            typed = page.TextField(new PixelRect(10, 220, 400, 60), typed);
            zoom = page.HorizontalSlider(new PixelRect(32, 400, 686, 50), zoom, 1, 3);
        });
        app.Frames(2);

        app.Tap("Play").Tap("Play").Tap("Loop");
        Assert.Equal((2, true), (presses, isOn));
        app.WaitFor("pressed 2");

        app.Tap(100, 250);
        Keyboard.Type("41");
        app.Frames();
        Assert.Equal("41", typed);

        app.Tap(718, 425);
        Assert.Equal(3, zoom, 0.01f);

        Renderer.Draw(new SkiaSharp.SKCanvas(new SkiaSharp.SKBitmap(Screen.Width, Screen.Height)));
        var controls = gui.Node.Children.ToList();
        app.Frames(30);
        Assert.False(Renderer.HasChanges);
        Assert.Equal(controls, gui.Node.Children);
    }

    [AppFact]
    public void Flowed_controls_go_below_one_another_and_side_by_side_and_leave_when_no_longer_declared()
    {
        using var app = TestApp.WithoutServer();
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
        });
        app.Frames();
        Vector2 At(string name) => gui.Node.Children.First(child => child.Get<Label>() is { Text: var text } && text == name
            || child.GetInChildren<Label>()?.Text == name).Position;

        Assert.True(At("CutInOut").Y < At("BGM").Y);
        Assert.Equal(At("CutInOut").Y, At("Pause").Y);
        Assert.True(At("Pause").X > At("CutInOut").X + 100);
        Assert.True(At("Stop").Y < At("Pause").Y);

        showsRow = false;
        app.Frames(2);
        Assert.Equal(1, gui.ControlCount);
        Assert.False(app.Sees("Stop"));
    }

    private sealed class Host : Component;
}
