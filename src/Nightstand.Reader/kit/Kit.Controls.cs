/*
 * Builds the app's controls in code, as nodes with their looks and components, and returns the
 * main component for the caller to place and wire up. The pill-shaped buttons go through Pill and
 * then, like icon buttons and menu rows, through Pressable, which adds the touch area, press
 * behaviour, toggle and tween. Switches, check boxes and tabs go through TwoLooks, which shows one
 * of two looks. A change in one of these shared helpers therefore reaches many controls.
 */
namespace Nightstand.Reader;

partial class Kit
{
    /// <summary>The tween group that a click on a button plays, unless it closes its sheet.</summary>
    public const int ClickGroup = 3;

    /// <summary>The width of each of two buttons side by side in a sheet.</summary>
    public const float HalfButton = (Theme.SheetInner - Theme.Gap) / 2;

    /// <summary>
    /// Pill leaves this much at both sides of its text, while Tab takes it off only once, so 10 a
    /// side.
    /// </summary>
    private const float ButtonPadding = 20;

    private static readonly Art LampPill = new BoxArt(Theme.Lamp, Theme.Pill);
    private static readonly Art LinePill = new BoxArt(Color.Clear, Theme.Pill) { Border = Theme.Line, BorderWidth = 3 };

    /// <summary>The one lamp-coloured action of a screen. <paramref name="trailing"/> follows the text, as a price does.</summary>
    public static Button Primary(string? key = null, float width = HalfButton, float height = Theme.ButtonHeight, Node? trailing = null) =>
        Pill(key, LampPill, Theme.Ink, width, height, trailing);

    public static Button Secondary(
        string? key = null, float width = HalfButton, float height = Theme.ButtonHeight, Node? trailing = null) =>
        Pill(key, LinePill, Theme.Paper, width, height, trailing);

    /// <summary>A filled button of no special rank, such as one of several options.</summary>
    public static Button Option(
        string? key = null, float width = Theme.SheetInner, float height = Theme.ButtonHeight, Node? trailing = null) =>
        Pill(key, Outlined(Theme.Raised, Theme.Pill), Theme.Paper, width, height, trailing);

    /// <summary>A quiet action that is only its words.</summary>
    public static Button Link(string? key = null, float width = HalfButton) =>
        Pill(key, null, Theme.Gem, width, 64, null).Set(link => link.labelOn!.FontSize = Theme.BodySize);

    /// <summary>
    /// The icon takes 55% of the face, 39.6 at the default 72. The last argument widens the touch
    /// area by 8 without changing the look.
    /// </summary>
    public static Button IconButton(string name, Art icon, float size = 72)
    {
        var face = Shape("Face", new BoxArt(Theme.Glass, Theme.Pill), size, size).With(Icon(icon, size * 0.55f).Tint(Theme.Paper));
        return Pressable(name, face, Theme.Pill, 8);
    }

    public static Button CloseButton() => IconButton("Close", Icons.Close).AnswersBack();

    public static Button BackButton() => IconButton("Back", Icons.Left).AnswersBack();

    /// <summary>The back key presses this button while nothing covers it.</summary>
    public static Button AnswersBack(this Button button) => button.Set(static button => button.buttonCollider.AnswersBack = true);

    /// <inheritdoc cref="AnswersBack(Button)"/>
    public static ButtonWidget AnswersBack(this ButtonWidget button)
    {
        // The node must already hold a TouchArea; without one this throws.
        button.Node.Get<TouchArea>()!.AnswersBack = true;
        return button;
    }

    /// <summary>A row of a menu: an icon, a text, and at the right a chevron or a control.</summary>
    public static Button MenuRow(Art icon, string? key, Node? control = null, float width = Theme.ContentWidth)
    {
        // Positions count from the middle of the row, so its left edge is at -width / 2. These two
        // are the edges of the content inside the margins.
        var (left, right) = (Theme.Margin - width / 2, width / 2 - Theme.Margin);
        var trailing = control ?? Icon(Icons.Right, 32).Tint(Theme.Muted).Node;
        // A control that has no Widget counts as 0 wide, and the label may then run under it.
        var trailingWidth = trailing.Get<Widget>()?.Width ?? 0;
        // The 80 is made of the 60 before the label, where the icon sits, and a gap of 20 before
        // the trailing piece. With the default chevron of 32 the label ends 52 short of the right
        // edge.
        var label = Strong(key, right - left - trailingWidth - 80).Lines(1, shrink: true).AlignLeft().At(left + 60, 0);
        var face = Card(
            width, Theme.ButtonHeight, Icon(icon).Tint(Theme.Muted).At(left + 20, 0), label, trailing.At(right - trailingWidth / 2, 0));
        // One label serves both states, as its text does not depend on them.
        return Pressable(key ?? "Row", face).Set(row => row.labelOn = row.labelOff = label);
    }

    /// <summary>Makes any piece a button of its size. The name is what tools know it by.</summary>
    public static Button Pressable(string name, Widget face, float radius = Theme.Corner, float reach = 0)
    {
        // Starts hidden and is handed to the toggle below as its OnLook.
        var highlight = Box(face.Width, face.Height, radius).Tint(PressedTint).Named("Pressed").Hidden();
        // The highlight is a child of the face, so it follows the face when that moves or scales,
        // while the outer area keeps its size.
        var node = Area(face.Width, face.Height, face.With(highlight)).Named(name).Node;
        // The initialiser runs first, so the other four components are on the node before the
        // Button is. FlipsOnClick is off: a tap does not change the toggle, only code does.
        return node.Add(new Button
        {
            buttonCollider = node.Add(new TouchArea { Padding = reach }),
            button = node.Add(new ButtonWidget { Face = face, DisabledAlpha = Theme.DisabledAlpha }),
            toggle = node.Add(new Toggle { OnLook = highlight, FlipsOnClick = false }),
            playTween = node.Add(new TweenPlayer { Group = ClickGroup }),
        });
    }

    /// <summary>An invisible button that does not move when pressed.</summary>
    public static ButtonWidget TapArea(string name, float width = Screen.Width, float height = Screen.Height) =>
        Area(width, height).Solid().Named(name).Node.Add(Still());

    /// <summary>A pressed look for <see cref="UIBase.PushedBtnAnimation"/> to fade in and out.</summary>
    public static Node Highlight(float width, float height, float radius = Theme.Corner)
    {
        // The art already carries the 12% of PressedTint, and the tint's alpha goes from 0 to 1 on
        // top. At the end of the tween the highlight thus shows at 12%, as in Pressable.
        var node = Shape("Highlight", new BoxArt(PressedTint, radius), width, height).Tint(Color.White.WithAlpha(0)).Node;
        // Disabled at first, so that it does not play when the node appears.
        return node.Add(new TweenAlpha { To = 1, Duration = Theme.Quick, Enabled = false });
    }

    /// <summary>
    /// Pads only above and below. Two buttons of HalfButton and the gap between them thus fill
    /// exactly Theme.SheetInner.
    /// </summary>
    public static Stack ButtonRow(params ReadOnlySpan<Node?> buttons) =>
        Row(Theme.Gap, buttons).Set(row => row.Padding = new Vector2(0, 8));

    public static Toggle Switch(string name)
    {
        // Travel is (96 - 56) / 2 = 20, the knob's distance from the middle. Its outer edge is
        // then at 20 + 22 = 42, which leaves 6 to the track's end, the same as above and below the
        // knob.
        const float Width = 96, Height = 56, Knob = 44, Travel = (Width - Height) / 2;
        return TwoLooks(name, Width, Height, Look(Theme.Lamp, Theme.Ink, Travel), Look(Theme.Line, Theme.Muted, -Travel));

        static Node Look(Color track, Color knob, float x) => Shape("Track", new BoxArt(track, Theme.Pill), Width, Height)
            .With(Shape("Knob", new BoxArt(knob, Theme.Pill), Knob, Knob).At(x, 0));
    }

    /// <summary>A box to tick, with its text; a tap on either flips it.</summary>
    public static Toggle CheckBox(string key, float width = Theme.SheetInner)
    {
        const float Size = 48;
        // Puts the box flush left. For a width of 600, x is -276 and the box spans -300 to -252;
        // the label starts 20 further on, at -232, and its 532 take it to the right edge at 300.
        var x = (Size - width) / 2;
        var on = Shape("On", new BoxArt(Theme.Lamp, 12), Size, Size).With(Icon(Icons.Check, 34).Tint(Theme.Ink)).At(x, 0);
        var off = Shape("Off", new BoxArt(Theme.Ink, 12) { Border = Theme.Muted, BorderWidth = 3 }, Size, Size).At(x, 0);
        var label = Body(key, width - Size - 20).Tint(Theme.Paper).AlignLeft().At(x + Size / 2 + 20, 0);
        // The taller of box and text sets the height, so that a text of several lines can be
        // tapped all over. The label is added outside the two looks and stays visible in both
        // states.
        return TwoLooks(key, width, Math.Max(Size, label.Height), on, off).With(label);
    }

    /// <summary>One segment of a <see cref="Tabs"/> bar.</summary>
    public static Toggle Tab(string key, float width, float height = 64)
    {
        // The words are made twice, once for each look, because their colour differs. Only the
        // chosen look has a background.
        var on = Shape("On", new BoxArt(Theme.Raised, Theme.Pill), width, height).With(Words(Theme.Lamp));
        return TwoLooks(key, width, height, on, Words(Theme.Muted));

        Label Words(Color color) => Strong(key, width - ButtonPadding).Lines(1, shrink: true).Tint(color);
    }

    public static ToggleGroup Tabs(params ReadOnlySpan<Node?> tabs)
    {
        // Given no size of its own, since the width depends on the tabs; the stack below lays them
        // out with 6 around them.
        var node = Shape("Tabs", Outlined(Theme.Panel, Theme.Pill), 0, 0).With(tabs).Node;
        Line(node, new Stack { IsHorizontal = true, Padding = new Vector2(6) });
        return node.Add<ToggleGroup>();
    }

    public static Slider Slider(string name, float width)
    {
        var slider = Track(new Slider { Thumb = Shape("Thumb", new BoxArt(Theme.Paper, Theme.Pill), 40, 40) }, name, width, 12);
        // The track is thin, so the touch area reaches 28 beyond it for a finger to catch.
        slider.Node.Add(new TouchArea { Padding = 28 });
        return slider;
    }

    /// <summary>A thin upright scroll bar, to be set as a list's <see cref="ScrollView.Bar"/> and placed beside it.</summary>
    public static ScrollBar ScrollBar(float height)
    {
        // Starts as long as the whole bar; the ScrollBar gets it as its Foreground.
        var handle = Shape("Handle", new BoxArt(Theme.Line, Theme.Pill), 8, height);
        var node = Area(8, height, handle).Named("ScrollBar").Node;
        node.Add(new TouchArea { Padding = 8 });
        return node.Add(new ScrollBar { Foreground = handle });
    }

    public static TextInput Input(string name, string? placeholderKey = null, float width = Theme.SheetInner)
    {
        // Has no text key, because the TextInput fills it. A long value shrinks to stay on one
        // line.
        var label = Text("Value", null, Fonts.UiSansSemiBold, Theme.ButtonSize, Theme.Paper, width - 2 * Theme.Margin)
            .Lines(1, shrink: true);
        // The placeholder is translated once, here; with no key it is empty.
        return Shape(name, Outlined(Theme.Ink, Theme.Corner), width, Theme.ButtonHeight).Solid().With(label).Node
            .Add(new TextInput { Label = label, Placeholder = placeholderKey is null ? "" : LocalizeManager.GetUi(placeholderKey) });
    }

    private static Color PressedTint => Theme.Paper.WithAlpha(0.12f);

    /// <summary>
    /// Turns off the scaling and fading that a press or a disabled state would show. A new one is
    /// made for each call, as a component belongs to one node.
    /// </summary>
    private static ButtonWidget Still() => new() { ScalesOnPress = false, PressedAlpha = 1, DisabledAlpha = 1 };

    private static Button Pill(string? key, Art? art, Color ink, float width, float height, Node? trailing)
    {
        // Alone, the text gets the width less 40 and shrinks to fit, so 260 in a button of 300.
        // With a trailing piece it is given no width and no shrinking, and Row sets the two side
        // by side, 16 apart.
        var label = Text("Text", key, Fonts.UiSansSemiBold, Theme.ButtonSize, ink, trailing is null ? width - 2 * ButtonPadding : 0);
        if (trailing is null)
            label.Lines(1, shrink: true);
        var face = Shape("Face", art, width, height).With(trailing is null ? label.Node : Row(16, label, trailing).Node);
        // Link changes the font size through labelOn, so this must be set before a button is
        // returned.
        return Pressable(key ?? "Button", face, Theme.Pill).Set(button => button.labelOn = button.labelOff = label);
    }

    private static Toggle TwoLooks(string name, float width, float height, Node on, Node off)
    {
        var node = Area(width, height, off, on).Named(name).Node;
        node.Add(new TouchArea { Padding = 6 });
        node.Add(new ButtonWidget { ScalesOnPress = false, DisabledAlpha = Theme.DisabledAlpha });
        // FlipsOnClick is left at its default here, in contrast to Pressable, as these controls
        // change with the tap itself.
        return node.Add(new Toggle { OnLook = on, OffLook = off });
    }
}
