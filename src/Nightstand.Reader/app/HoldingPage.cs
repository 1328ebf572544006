namespace Nightstand.Reader;

/// <summary>TODO: delete once the start-up scene exists. Until then it gives the window something to show and to click.</summary>
internal sealed class HoldingPage : Component, IClickHandler
{
    public static readonly Template<HoldingPage> Template = new("HoldingPage", self =>
    {
        var root = new Node("");
        root.Add(new Sprite { Art = BoxArt.Solid, Size = Screen.Size, Color = new Color(0.08f, 0.07f, 0.17f) });
        root.Add<TouchArea>();
        self.title = root.AddChild("Title").Add(new Label { Font = Fonts.Serif, FontSize = 72, Size = new(700, 120), Text = "Nightstand" });
        return root;
    });

    private Label title = null!;

    public void OnClick() => title.Text += ".";
}
