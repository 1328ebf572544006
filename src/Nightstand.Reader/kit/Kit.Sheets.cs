namespace Nightstand.Reader;

// What has an entrance stays out of sight until its owner plays tween group 1; group 2 takes it away.
partial class Kit
{
    private const float PopScale = 0.94f;

    /// <summary>A whole modal: a box in the middle that is as tall as its column of content, over a dimmed and blurred screen.</summary>
    public static Node Sheet(params ReadOnlySpan<Node?> content) => Modal(Cover(), SheetBox(content));

    /// <param name="cover">The dimmed screen around the box, for a modal that closes on a tap there, and so on the back key.</param>
    public static Node Sheet(out ButtonWidget cover, params ReadOnlySpan<Node?> content) =>
        Modal(cover = Cover().AnswersBack(), SheetBox(content));

    /// <summary>The root of a modal of any shape: it fades in and out, stands on the modals' tier and blurs what is behind.</summary>
    public static Node Modal(params ReadOnlySpan<Node?> parts)
    {
        var root = new Node("Modal", parts).OnTier(Stacking.SceneModals).Fades();
        root.Add<Common.Modal.ModalBlur>();
        var outs = root.GetAllInChildren<TweenPlayer>(includeInactive: true).Where(player => player.Group == UIBase.TweenType.Out);
        foreach (var player in outs)
            player.Target ??= root;
        return root;
    }

    /// <summary>Dims the screen and takes its taps, silently.</summary>
    public static ButtonWidget Cover() =>
        Shape("Cover", new BoxArt(Theme.Scrim), Screen.Width, Screen.Height).Solid().Node.Add(Still()).Set(cover => cover.playSeId = 0);

    public static Stack SheetBox(params ReadOnlySpan<Node?> content) => Line(
        Shape("Sheet", Outlined(Theme.Panel, Theme.SheetCorner), 0, 0).Solid().With(content).Node.Pops(),
        new Stack { Gap = Theme.Gap, Padding = new Vector2(Theme.SheetPadding), MinSize = new Vector2(Theme.SheetWidth, 0) });

    /// <summary>A sheet's first line, with the close button at its right.</summary>
    public static Widget SheetHeader(Label heading, Button close) =>
        Area(Theme.SheetInner, 64, heading.Sized(Theme.SheetInner - 140, 0).Lines(1, shrink: true), close.At(Theme.SheetInner / 2 - 24, 0));

    /// <summary>A list as wide as a sheet's content, with soft ends and a scroll bar in the margin.</summary>
    public static Widget SheetList(out ScrollView list, float height, Node content)
    {
        list = List(Theme.SheetInner, height, content);
        list.Padding = list.Panel.ClipSoftness = new Vector2(0, 16);
        list.Bar = ScrollBar(height).At(Theme.SheetInner / 2 + 16, 0);
        return Area(Theme.SheetInner, height, list, list.Bar);
    }

    /// <summary>The top bar of a screen that was opened over another.</summary>
    public static Sprite ScreenHeader(Button back, Label title) =>
        Bar(Theme.HeaderHeight, back.At(60 - Screen.Width / 2, 0), title.Sized(520, 0).Lines(1, shrink: true))
            .At(0, (Screen.Height - Theme.HeaderHeight) / 2);

    /// <summary>A click plays the modal's way out, and the button's play tween reports its end.</summary>
    public static Button ClosesSheet(this Button button) => button.Set(_ => button.playTween!.Group = UIBase.TweenType.Out);

    /// <summary>Makes the entrance play by itself, for what has no owner to play it.</summary>
    public static Node EntersWhenShown(this Node node)
    {
        foreach (var tween in node.GetAllInChildren<Tween>(includeInactive: true))
            tween.Enabled |= tween.Group == UIBase.TweenType.In;
        return node;
    }

    public static Node Fades(this Node node) => node.InAndOut<TweenAlpha, float>(away: 0, home: 1);

    public static Node Pops(this Node node) => node.InAndOut<TweenScale, Vector2>(new Vector2(PopScale), Vector2.One);

    /// <summary>Comes in from so far away, to the position that the node has now.</summary>
    public static Node Slides(this Node node, float fromX, float fromY) =>
        node.InAndOut<TweenPosition, Vector2>(node.Position + new Vector2(fromX, fromY), node.Position);

    /// <summary>Adds a tween that waits to be played, at the theme's pace.</summary>
    public static TTween Motion<TTween, TValue>(this Node node, int group, TValue from, TValue to, float seconds = Theme.Smooth)
        where TTween : Tween<TValue>, new() where TValue : struct =>
        node.Add(new TTween { Group = group, From = from, To = to, Duration = seconds, Curve = Curve.EaseOut, Enabled = false });

    private static Node InAndOut<TTween, TValue>(this Node node, TValue away, TValue home)
        where TTween : Tween<TValue>, new() where TValue : struct
    {
        node.Motion<TTween, TValue>(UIBase.TweenType.In, away, home).Value = away;
        node.Motion<TTween, TValue>(UIBase.TweenType.Out, home, away, Theme.Quick);
        return node;
    }
}
