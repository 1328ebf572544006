namespace Nightstand.Reader;

/// <summary>A plain cover over the whole screen, faded in and out. A new fade goes on from wherever the last one had got to.</summary>
public sealed class Fade : BehaviourSingleton<Fade>
{
    private Sprite texture = null!;
    private Tween? tween;
    private Color fadeColor = Engine.Color.Black;

    /// <summary>The colour of the next <see cref="Out"/>.</summary>
    public static Color Color
    {
        get => Instance.fadeColor;
        set => Instance.fadeColor = value;
    }

    public static bool IsExecute => Instance.tween is { Enabled: true };

    /// <summary>Uncovers the screen.</summary>
    public static void In(float time) => Instance.FadeTo(0, time);

    /// <summary>Covers the screen.</summary>
    public static void Out(float time)
    {
        Instance.texture.Color = Color.WithAlpha(Instance.texture.Alpha);
        Instance.FadeTo(1, time);
    }

    public static void Skip() => Instance.tween?.Skip();

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Add(new Panel { Tier = Stacking.Fade });
        texture = Node.AddChild("texture").Add(new Sprite { Art = BoxArt.Solid, Size = Screen.Size, Color = Engine.Color.Clear });
    }

    private void FadeTo(float alpha, float time) => tween = TweenAlpha.Begin(texture, time, alpha);
}
