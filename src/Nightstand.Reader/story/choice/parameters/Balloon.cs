/*
 * Shows a pill with icon and text that rises, fades and then destroys itself. OnCreate finds it a
 * free row and collects its tweens, so it has to run before either Init or InitForTrophy. A
 * parameter change plays at once, while a trophy is held back until its picture has loaded. Both
 * end in WaitTween, which calls OnFinish before the node goes.
 */
namespace Nightstand.Reader.Adv.Parameter;

/// <summary>Floats up for a moment to tell of a changed parameter or a trophy, and removes itself.</summary>
public sealed class Balloon : UIBase
{
    public static readonly Template<Balloon> Template = new("Balloon", self =>
    {
        self.textureIcon = new Node("Icon").Add(new TextureWidget { Size = new Vector2(48), Fit = PictureFit.Contain });
        self.labelNumber = Kit.Subheading().Set(label => label.Haloed(Theme.Lamp).MaxWidth = Theme.SheetInner - TrophySize);
        self.spriteBase = ChoiceSkin.Sprite(ChoiceSkin.ParameterBalloon(0), 0, 0).With(self.textureIcon, self.labelNumber);

        var pill = self.spriteBase.Node;
        pill.Add(new Stack { IsHorizontal = true, Gap = 14, Padding = new Vector2(32, 12), MinSize = new Vector2(76) });
        // Shares of the lifetime against opacity: full at 0.08 * 2.4 = 0.192, held until 0.85 *
        // 2.4 = 2.04, and gone at 2.4.
        var curve = Curve.Through(new(0, 0), new(0.08f, 1), new(0.85f, 1), new(1, 0));
        // Starts at zero, so the pill does not flash up before the tween's first step.
        pill.Add(new TweenAlpha { To = 1, Duration = Lifetime, Curve = curve }).Value = 0;
        pill.Add(new TweenPosition { From = new Vector2(0, -Rise), Duration = Lifetime, Curve = Curve.SteepEaseOut });
        // The pill moves inside the group, so the balloon's own Y stays at its row, which OnCreate
        // relies on.
        return Kit.Group("Balloon", pill).Add(new Panel { Depth = Stacking.Story.Parameters });
    });

    private const int BalloonSE = 7;
    private const float Lifetime = 2.4f;
    private const float Rise = 48;
    private const float TrophySize = 72;
    private const float FirstY = 300;
    private const float Pitch = 108;

    private TextureWidget textureIcon = null!;
    private Label labelNumber = null!;
    private Sprite spriteBase = null!;
    private List<Tween> tweens = [];

    public Action? OnFinish { get; set; }

    public void Init(Data.Chapter.DispParameter shown, string name, string change, SkinParameter? skin, string code)
    {
        // No code, or one that is not found, falls back to slot 0.
        var slot = code == "" ? 0 : Math.Max(shown.GetIndex(code), 0);
        SetActive(textureIcon, code != "");
        Loader.LoadParameterIcon(code, textureIcon);
        labelNumber.Text = name + change;
        spriteBase.SpriteName = ChoiceSkin.ParameterBalloon(slot);
        labelNumber.Haloed(skin?.GetOutlineColor(slot) ?? ChoiceSkin.SlotColor(slot));
        StartStep(WaitTween());
        PlaySound();
    }

    public void InitForTrophy(string image, string title)
    {
        // Stops the tweens, or the balloon could fade out while its picture is still loading.
        // ShowTrophy plays them again.
        tweens.ForEach(tween => tween.Enabled = false);
        labelNumber.Text = title;
        spriteBase.SpriteName = ChoiceSkin.TrophyBalloon;
        StartStep(ShowTrophy(image));
    }

    protected override void OnCreate()
    {
        tweens = AllTweens;

        // Balloons that come together hang under one another.
        var taken = Node.Parent?.Children.Where(other => other != Node && other.Get<Balloon>() != null)
            .Select(other => other.Y).ToList() ?? [];
        // Rows run 300, 192, 84 and on down, and the first free one is taken, even between two
        // others. Comparing exactly works because each balloon gets there by the same
        // subtractions.
        for (Node.Y = FirstY; taken.Contains(Node.Y);)
            Node.Y -= Pitch;
    }

    private static void PlaySound()
    {
        if (!Main.IsSkipToSel)
            Sound.Manager.PlaySE(BalloonSE);
    }

    private Step ShowTrophy(string image)
    {
        var isLoaded = false;
        // A flag marks the end of loading, since the picture itself may be null; the icon is then
        // left out.
        GeneralImage.Manager.Load(image, picture => (textureIcon.Texture, isLoaded) = (picture, true));
        yield return Wait.Until(() => isLoaded);
        SetActive(textureIcon.Sized(TrophySize, TrophySize), textureIcon.Texture is not null);
        PlaySound();
        tweens.ForEach(PlayTween);
        yield return WaitTween();
    }

    private Step WaitTween()
    {
        // The tweens run side by side, so waiting for them in turn lasts as long as the longest.
        foreach (var tween in tweens)
            yield return Pace.Await(tween);
        OnFinish?.Invoke();
        Node.Destroy();
    }
}
