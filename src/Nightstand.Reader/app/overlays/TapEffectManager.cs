/*
 * Watches the pointer on each update and answers a press with a new ripple under its own node,
 * placed where the pointer is. Two tweens widen and fade the ripple, and a delayed Destroy removes
 * it. Enable maps to the behaviour's own switch, and OnDisable hides what is still showing.
 */
namespace Nightstand.Reader;

/// <summary>Answers each touch, anywhere in the app, with a small ripple.</summary>
public sealed class TapEffectManager : BehaviourSingleton<TapEffectManager>
{
    private const float Lifetime = 1;

    /// <summary>
    /// The ring widens from 0.3 of its 84 units, about 25, to the full 84 while its alpha falls
    /// from 0.7 to 0.
    /// </summary>
    private static readonly NodeTemplate tapEffTemplate = new("TapEffect", () =>
    {
        var art = new BoxArt(Theme.Paper.WithAlpha(0.12f), Theme.Pill) { Border = Theme.LampLight, BorderWidth = 3 };
        var ring = new Node("");
        ring.Add(new Sprite { Art = art, Size = new Vector2(84) });
        ring.Add(new TweenScale { From = new Vector2(0.3f), To = Vector2.One, Duration = Theme.Smooth, Curve = Curve.EaseOut });
        ring.Add(new TweenAlpha { From = 0.7f, To = 0, Duration = Theme.Smooth, Curve = Curve.EaseIn });
        return ring;
    });

    /// <summary>Switching it off also hides the ripples that are on screen.</summary>
    public static bool Enable
    {
        get => Instance.Enabled;
        set => Instance.Enabled = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Add(new Panel { Tier = Stacking.TapEffect });
    }

    protected override void OnDisable()
    {
        // Only hides them; removal is left to the Destroy that Update has already scheduled.
        foreach (var effect in Node.Children)
            effect.IsActive = false;
    }

    protected override void Update()
    {
        if (!Pointer.WasPressed)
            return;
        var effect = Instantiate(tapEffTemplate, Node);
        effect.GlobalPosition = Pointer.Position;
        effect.Destroy(Lifetime);
    }
}
