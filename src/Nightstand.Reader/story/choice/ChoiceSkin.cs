/*
 * Supplies the sprites of choices and balloons for whichever skin the story uses. Complete takes
 * each sprite from the skin where it has one and from Defaults where not, and Defaults builds most
 * of its art on the skin's plain option. The finished atlas is cached until StorySkin.Atlas
 * becomes a different object. Names come from the constants, ParameterOption and ParameterBalloon,
 * and since the defaults are stored under those same names, a change to a name's form must be made
 * there.
 */
namespace Nightstand.Reader.Adv;

/// <summary>The sprites of options and balloons. Those that a skin leaves out take their shape from its plain option.</summary>
public static class ChoiceSkin
{
    public const string Plain = BuiltInSkin.Option;
    public const string PlainPressed = "adv_select_normal_on";
    public const string Diamond = "adv_button_text_diamond";
    public const string ImageFrame = "adv_button_image_frame";
    public const string ImageFrameDiamond = "adv_button_image_frame_diamond";
    public const string TrophyBalloon = "adv_balloon_base_trophy";
    public const string OwnBubble = "sns_message_base_my";
    public const string OtherBubble = "sns_message_base";

    private const float AccentBorder = 3;
    private const float PressedLift = 0.14f;

    /// <summary>
    /// Indexed by parameter slot. Defaults yields a set of sprites for each colour, so a colour
    /// added here brings its own sprites.
    /// </summary>
    private static readonly Color[] SlotColors = [Theme.Rose, Theme.Gem, Theme.Lamp];
    private static (Atlas? Skin, Atlas? Completed) cache;

    /// <summary>
    /// The skin and its completed atlas are stored as a pair, so a match on the first means that
    /// the second is there. The comparison is by reference: changing sprites inside the same atlas
    /// object does not rebuild it.
    /// </summary>
    private static Atlas Atlas => ReferenceEquals(cache.Skin, StorySkin.Atlas)
        ? cache.Completed!
        : (cache = (StorySkin.Atlas, Complete(StorySkin.Atlas))).Completed!;

    /// <summary>The corner radius of the skin's options.</summary>
    public static float Radius => PlainOf(StorySkin.Atlas).Radius;

    /// <summary>
    /// A negative slot takes the first colour; a slot of 3 or more is out of range and throws.
    /// </summary>
    public static Color SlotColor(int slot) => SlotColors[Math.Max(slot, 0)];

    /// <summary>To be followed by "_off" or "_on".</summary>
    public static string ParameterOption(int slot, bool withPrice) =>
        $"adv_button_text_parameter_{slot + 1:00}{(withPrice ? "_diamond" : "")}";

    /// <summary>
    /// Slots count from 0 and names from 01, so slot 0 gives "adv_parameter_01_balloon_base".
    /// </summary>
    public static string ParameterBalloon(int slot) => $"adv_parameter_{slot + 1:00}_balloon_base";

    /// <summary>For layouts.</summary>
    public static Sprite Sprite(string name, float width, float height) =>
        new Node(name).Add(new Sprite { SpriteName = name, Atlas = Atlas, Size = new Vector2(width, height) });

    /// <summary>For layouts: a surface in the skin's colours.</summary>
    public static Sprite Surface(float width, float height, float radius = Theme.Corner) =>
        Kit.Shape("Surface", PlainOf(StorySkin.Atlas) with { Radius = radius }, width, height);

    /// <summary>Gives a label a faint outline in a parameter's colour.</summary>
    public static Label Haloed(this Label label, Color color) =>
        label.Set(_ => (label.OutlineColor, label.OutlineWidth) = (color.WithAlpha(0.25f), Theme.Hairline));

    /// <summary>
    /// Each skin must hold its plain option as a WindowArt, as the radius and the defaults are read
    /// from it; other art fails at the cast.
    /// </summary>
    private static WindowArt PlainOf(Atlas skin) => (WindowArt)skin.Find(Plain)!;

    private static Atlas Complete(Atlas skin)
    {
        var atlas = new Atlas(skin);
        // The skin's own sprite wins, and the default is used only where Find returns null.
        foreach (var (name, art) in Defaults(PlainOf(skin)).Concat(Select.Feeling.FeelingArt.Sprites()))
            atlas[name] = skin.Find(name) ?? art;
        return atlas;
    }

    private static IEnumerable<(string Name, Art Art)> Defaults(WindowArt plain)
    {
        // Moves the fill 14% of the way to the paper colour, so a channel going from 0 to 1 ends
        // at 0.14.
        var pressed = plain with { Fill = Color.Lerp(plain.Fill, Theme.Paper, PressedLift) };
        var gold = new BoxArt(Theme.LampLight, plain.Radius) { FillTo = Theme.Lamp, Gradient = GradientKind.LeftToRight };
        // Both ends of the gradient are now LampLight, so the pressed look is a flat, lighter
        // gold.
        var goldPressed = gold with { FillTo = Theme.LampLight };
        yield return (PlainPressed, pressed);
        yield return ($"{Diamond}_off", gold);
        yield return ($"{Diamond}_on", goldPressed);
        yield return (ImageFrame, plain with { Radius = Theme.SheetCorner });
        yield return (ImageFrameDiamond, gold with { Radius = Theme.SheetCorner });
        yield return (TrophyBalloon, new WindowArt(Theme.Glass, Theme.Lamp, Theme.Pill, AccentBorder));
        yield return (OtherBubble, new BoxArt(Theme.Paper, Theme.SheetCorner));
        yield return (OwnBubble, new BoxArt(Theme.LampLight, Theme.SheetCorner));

        foreach (var (slot, color) in SlotColors.Index())
        {
            // Slot 0 gives "adv_button_text_parameter_01" and the same with "_diamond"; the states
            // are added below.
            var (free, priced) = (ParameterOption(slot, withPrice: false), ParameterOption(slot, withPrice: true));
            yield return ($"{free}_off", plain with { Border = color, BorderWidth = AccentBorder });
            yield return ($"{free}_on", pressed with { Border = color, BorderWidth = AccentBorder });
            yield return ($"{priced}_off", gold with { Border = color, BorderWidth = AccentBorder });
            yield return ($"{priced}_on", goldPressed with { Border = color, BorderWidth = AccentBorder });
            yield return (ParameterBalloon(slot), new WindowArt(Theme.Glass, color, Theme.Pill, AccentBorder));
        }
    }
}
