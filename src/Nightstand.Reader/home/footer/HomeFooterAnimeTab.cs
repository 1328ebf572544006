/*
 * Builds one footer tab and switches its look. Create stacks two copies of the icon and caption,
 * one muted and one lit with a glow behind it, and hands both to the toggle. A tap plays the
 * glow's clip through the player, while Select does the same for a change made in code.
 */
namespace Nightstand.Reader.Home_Anime;

/// <summary>One tab of the home's footer.</summary>
public sealed class HomeFooterAnimeTab : UIBase
{
    private const float FiveAcross = Screen.Width / 5f;
    private const float IconY = 18;

    private Toggle toggle = null!;
    private ClipPlayer anim = null!;
    private Node? batch;

    public ButtonWidget button { get; private init; } = null!;

    public Toggle Toggle => toggle;

    /// <summary>The label in each of the two looks.</summary>
    public (Label Off, Label On) Captions { get; private set; }

    public static HomeFooterAnimeTab Create(string name, Art icon, string key, Node? badge = null, float width = FiveAcross)
    {
        var glow = Kit.Box(92, 56, Theme.Pill).Tint(Theme.Lamp.WithAlpha(0.16f)).Named("Glow").At(0, IconY);
        var (on, off) = (Look(Theme.Lamp, glow), Look(Theme.Muted, null));
        var node = Kit.Area(width, Theme.FooterHeight, off, on, badge?.At(24, IconY + 20).Hidden()).Solid().Named(name).Node;
        // Finds its target by the name Glow given above, and grows it from 0.6 to full size over
        // Theme.Smooth.
        var bloom = new AnimationClip { Curve = Curve.EaseOut }.Scale("Glow", (0, 0.6f), (Theme.Smooth, 1));
        var tab = node.Add(new HomeFooterAnimeTab
        {
            button = node.Add(new ButtonWidget { ScalesOnPress = false, DisabledAlpha = 1 }),
            toggle = node.Add(new Toggle { OnLook = on, OffLook = off }),
            anim = node.Add(new ClipPlayer(bloom) { PlaysOnClick = true }),
            batch = badge,
        });
        // The looks are searched by the name Caption, which Look must therefore keep.
        tab.Captions = (off.Find("Caption")!.Get<Label>()!, on.Find("Caption")!.Get<Label>()!);
        return tab;

        Node Look(Color color, Node? behind) => Kit.Group("Look",
            behind,
            Kit.Icon(icon, 46).Tint(color).At(0, IconY),
            Kit.Strong(key).Tint(color).Named("Caption").Set(label => label.FontSize = Theme.CaptionSize).At(0, -34));
    }

    public void Select()
    {
        // Without notify, marking a tab does not set off the toggle's listeners; the clip is
        // started by hand since no click does it here.
        toggle.Set(true, notify: false);
        anim.Play();
    }

    public void BatchActive(bool active) => SetActive(batch, active);
}
