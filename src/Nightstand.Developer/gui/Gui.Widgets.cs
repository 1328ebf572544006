/*
 * Holds the widgets behind the page's calls, each of which builds its nodes once and is then shown
 * again with the values the page passes. Input arrives through events between those calls, so a
 * handler only sets a flag. The next Show or TakePress reads the flag, clears it and returns the
 * change to the page. The page owns the values: it has to keep what a call returns and pass it in
 * again, or the widget goes back to the old one.
 */
namespace Nightstand.Reader.Developer;

partial class Gui
{
    private const float Corner = 12;
    private const float Inset = 10;

    /// <summary>The widget that one call of the page keeps from frame to frame.</summary>
    private abstract class Control
    {
        /// <summary>
        /// Set by each derived constructor, from the result of Build.
        /// </summary>
        public Node Node { get; protected init; } = null!;

        /// <summary>
        /// Setting this does not resize anything, as the constructors work the sizes into the
        /// nodes.
        /// </summary>
        public PixelRect Rect { get; set; }

        public float FontSize { get; set; }

        /// <summary>
        /// The constructors fill their label and other variables inside the layout and read them
        /// after this returns, so the layout must have run by then.
        /// </summary>
        protected static Node Build(string name, Func<Node, Node> layout) =>
            new NodeTemplate(name, () => layout(new Node(name))).InstantiateNode();

        protected static Label Text(float size, float width) => ToolLook.Text(width, size: size);

        protected static Sprite Face(PixelRect rect, Color fill) =>
            new Node("Face").Add(new Sprite
            {
                Art = new BoxArt(fill, Corner) { Border = Theme.Line, BorderWidth = Theme.Hairline },
                Size = new Vector2(rect.Width, rect.Height),
            });
    }

    private sealed class ButtonControl : Control
    {
        private readonly bool wraps;
        private bool wasPressed;
        /// <summary>
        /// The text as the page gave it. The label's own may hold added line breaks, so it cannot
        /// serve for the comparison in Show.
        /// </summary>
        private string? shown;

        public ButtonControl(PixelRect rect, float size, bool wraps)
        {
            this.wraps = wraps;
            Label label = null!;
            Node = Build("Button", node =>
            {
                var face = Face(rect, Theme.Raised);
                label = Text(size, rect.Width - 2 * WrapInset(wraps));
                // A fixed box with room for several lines lets LineCount tell BrokenIntoLines when
                // a line has become too long.
                if (wraps)
                {
                    label.Size = new Vector2(label.Width, rect.Height);
                    (label.MaxLines, label.Overflow) = (0, Overflow.Clamp);
                }
                node.With(face.Node, label.Node);
                node.Add(new Widget { Size = face.Size });
                node.Add(new TouchArea());
                node.Add(new ButtonWidget { Face = face.Node }).Clicked.Add(() => wasPressed = true);
                return node;
            });
            Label = label;
        }

        public Label Label { get; }

        public void Show(string text)
        {
            // Pages pass the text on each call, and breaking it lays the label out once for each
            // word, so unchanged text is left alone.
            if (text == shown)
                return;
            shown = text;
            Label.Text = wraps ? BrokenIntoLines(Label, text) : text;
        }

        // A wrapped label has little room across, so it keeps closer to the edges.
        private static float WrapInset(bool wraps) => wraps ? Inset / 3 : Inset;

        /// <summary>Each line as long as fits; a word too long for a line of its own is left to the label to break.</summary>
        private static string BrokenIntoLines(Label label, string text)
        {
            var lines = new List<string>();
            var line = "";
            foreach (var (word, gap) in Words(text))
            {
                var longer = line.Length == 0 ? word : line + gap + word;
                // The label itself is the measure: the candidate line is set as its text, and Show
                // then overwrites it with the result.
                label.Text = longer;
                // The length check lets a lone word that is too long stay as a line, where
                // otherwise an empty line would be added before it.
                if (line.Length > 0 && label.LineCount > 1)
                {
                    lines.Add(line);
                    longer = word;
                }
                line = longer;
            }
            // The last line has not been added by the loop. For an empty text it is the only one,
            // and the result is empty.
            lines.Add(line);
            return string.Join('\n', lines);
        }

        /// <summary>The words, each with what came before it: a space, or nothing where a capital follows a small letter.</summary>
        private static IEnumerable<(string Word, string Gap)> Words(string text)
        {
            // For "OpenTestScene now" this yields Open, Test and Scene without a gap, then "now"
            // with a space. A capital after a digit or another capital starts no new word.
            var (start, gap) = (0, "");
            // Runs one past the last character, so that the end of the text closes the last word;
            // that test comes first below and guards the index.
            for (var i = 1; i <= text.Length; i++)
            {
                var ends = i == text.Length || text[i] == ' ' || (char.IsLower(text[i - 1]) && char.IsUpper(text[i]));
                if (!ends)
                    continue;
                // Nothing lies between two spaces in a row or before a leading one, so no empty
                // word is returned.
                if (i > start)
                    yield return (text[start..i], gap);
                gap = i < text.Length && text[i] == ' ' ? " " : "";
                start = gap.Length > 0 ? i + 1 : i;
            }
        }

        public bool TakePress()
        {
            // Reading clears the flag, so a press is reported once; several presses between two
            // calls count as one.
            var pressed = wasPressed;
            wasPressed = false;
            return pressed;
        }
    }

    private sealed class ToggleControl : Control
    {
        private Toggle toggle = null!;
        private bool wasFlipped;

        public ToggleControl(PixelRect rect, float size)
        {
            // The box is 1.4 times the text size, the room that the flowed Toggle adds for it, but
            // no taller than the control: 39.2 for size 28.
            var box = MathF.Min(rect.Height, size * 1.4f);
            // Positions count from the control's centre, so this puts the box's left edge on the
            // control's.
            var x = box / 2 - rect.Width / 2;
            Label label = null!;
            Node = Build("Toggle", node =>
            {
                var on = new Node("On").Add(new Sprite { Art = new BoxArt(Theme.Lamp, 8), Size = new Vector2(box) });
                var off = new Node("Off").Add(new Sprite
                {
                    Art = new BoxArt(Theme.Ink, 8) { Border = Theme.Muted, BorderWidth = 3 },
                    Size = new Vector2(box),
                });
                on.Node.Position = off.Node.Position = new Vector2(x, 0);
                label = Text(size, rect.Width - box - Inset);
                label.Alignment = TextAlignment.Left;
                // With the pivot on the left, the position below is where the text begins,
                // whatever its width.
                label.Pivot = label.Pivot with { X = 0 };
                label.Node.Position = new Vector2(x + box / 2 + Inset, 0);
                node.With(off.Node, on.Node, label.Node);
                node.Add(new Widget { Size = new Vector2(rect.Width, rect.Height) });
                node.Add(new TouchArea());
                node.Add(new ButtonWidget { ScalesOnPress = false }).Clicked.Add(() => wasFlipped = true);
                toggle = node.Add(new Toggle { OnLook = on.Node, OffLook = off.Node });
                return node;
            });
            Label = label;
        }

        public Label Label { get; }

        public bool Show(bool value)
        {
            // A press turns round the value passed in now, so a page that changed it meanwhile
            // gets the opposite of its latest value.
            var shown = wasFlipped ? !value : value;
            wasFlipped = false;
            toggle.Set(shown, notify: false);
            return shown;
        }
    }

    private sealed class LabelControl : Control
    {
        public LabelControl(PixelRect rect, float size)
        {
            Label label = null!;
            Node = Build("Label", node =>
            {
                label = Text(size, rect.Width);
                label.Size = new Vector2(rect.Width, rect.Height);
                label.Overflow = Overflow.Clamp;
                label.MaxLines = 0;
                label.Alignment = TextAlignment.Left;
                label.VerticalAlignment = VerticalAlignment.Top;
                return node.With(label.Node);
            });
            Label = label;
        }

        public Label Label { get; }
    }

    private sealed class FieldControl : Control
    {
        private TextInput input = null!;
        private bool wasEdited;
        /// <summary>
        /// True while Show itself sets the text, so that a Changed raised by that is not taken for
        /// typing.
        /// </summary>
        private bool isShowing;

        public FieldControl(PixelRect rect, float size)
        {
            Node = Build("TextField", node =>
            {
                var face = Face(rect, Theme.Ink);
                var label = Text(size, rect.Width - 2 * Inset);
                label.Alignment = TextAlignment.Left;
                node.With(face.Node, label.Node);
                node.Add(new Widget { Size = face.Size });
                node.Add(new TouchArea());
                input = node.Add(new TextInput { Label = label });
                input.Changed += () => wasEdited |= !isShowing;
                return node;
            });
        }

        public string Show(string text)
        {
            // What was typed wins over the text passed in for this one call; were the text set
            // first, the typing would be lost.
            if (wasEdited)
            {
                wasEdited = false;
                return input.Value;
            }

            isShowing = true;
            input.Value = text;
            isShowing = false;
            return text;
        }
    }

    private sealed class SliderControl : Control
    {
        private Slider slider = null!;
        private bool wasMoved;

        public SliderControl(PixelRect rect)
        {
            const float Track = 12, Thumb = 40;
            Node = Build("Slider", node =>
            {
                var fill = new Node("Fill").Add(new Sprite { Art = new BoxArt(Theme.Lamp, Theme.Pill), Size = new Vector2(0, Track) });
                var thumb = new Node("Thumb").Add(new Sprite { Art = new BoxArt(Theme.Paper, Theme.Pill), Size = new Vector2(Thumb) });
                node.With(fill.Node, thumb.Node);
                node.Add(new Sprite { Art = new BoxArt(Theme.Line, Theme.Pill), Size = new Vector2(rect.Width, Track) });
                // At least as high as the thumb, because the track alone is too thin to hit.
                node.Add(new TouchArea { Area = Engine.Rect.Centered(default, new Vector2(rect.Width, MathF.Max(rect.Height, Thumb))) });
                slider = node.Add(new Slider { Foreground = fill, Thumb = thumb.Node });
                slider.Changed.Add(() => wasMoved = true);
                return node;
            });
        }

        public float Show(float value, float min, float max)
        {
            var span = max - min;
            if (wasMoved)
            {
                wasMoved = false;
                // The slider works from 0 to 1: at 0.25, between 10 and 30, the page gets 15.
                return min + slider.Value * span;
            }

            // An empty range would divide by zero, so the thumb stays at the start. Setting
            // without notice keeps the page's own value from counting as a drag.
            slider.Set(span == 0 ? 0 : (value - min) / span, notify: false);
            return value;
        }
    }
}
