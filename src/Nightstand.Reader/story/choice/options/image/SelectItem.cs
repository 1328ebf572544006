/*
 * Shows one option as a picture in a frame that works as a toggle. The template builds the widgets
 * through Framed, then Init binds the option and requests its picture, whose arrival sets IsReady.
 * A change of the toggle is reported through OnChange to the controller, which also blocks taps
 * with SetEnableCollider and sorts the items with ChangeDepth. Derived items use Framed and Bind
 * with content of their own and must set IsReady themselves.
 */
namespace Nightstand.Reader.Adv.Select.Image;

/// <summary>One option as a framed picture, which a tap selects.</summary>
public class SelectItem : UIBase
{
    public const float PictureSize = 320;
    public const float Rim = 10;

    /// <summary>
    /// The picture's corner radius is smaller than the sheet's by the rim, so the two curves run
    /// parallel.
    /// </summary>
    public static readonly Template<SelectItem> Template = new("Option", self =>
        self.Framed(new Vector2(PictureSize), self.textureObject = Kit.Picture(PictureSize, PictureSize, Theme.SheetCorner - Rim)));

    private const float RingWidth = 7;

    private Sprite spriteBase = null!;
    private TextureWidget textureObject = null!;
    private Toggle toggle = null!;
    private Node goPriced = null!;
    private bool bDepthBacked;

    public Action<SelectItem>? OnChange { get; set; }
    public int Index { get; private set; }
    public SelectData Data { get; private set; } = null!;

    /// <summary>The picture has arrived, or never will.</summary>
    public bool IsReady { get; protected set; }

    public bool IsSelect => toggle.Value;

    protected virtual int BackDepth => Stacking.Story.ImageOptionBack;

    public virtual void Init(int index, SelectData option)
    {
        // Has to come before the load, because Bind sets IsReady to false and would undo a picture
        // delivered at once.
        Bind(index, option);
        GeneralImage.Manager.Load(
            option.cmd.GeneralImageId,
            picture => (textureObject.Texture, IsReady) = (picture, true),
            GeneralImage.Manager.LoadType.LoadOnly);
    }

    public void ChangeDepth(bool bBack)
    {
        // Depth moves by a relative step, so a repeated call would add up. With this check, going
        // back and then forward ends at the depth it started from.
        if (bDepthBacked == bBack)
            return;
        bDepthBacked = bBack;
        MoveDepth(bBack ? -BackDepth : BackDepth);
    }

    public void SetEnableCollider(bool enabled) => SetEnable(toggle.Node.Get<TouchArea>(), enabled);

    public void OnChangeToggle() => OnChange?.Invoke(this);

    protected void Bind(int index, SelectData option)
    {
        (Index, Data, IsReady, Node.Name) = (index, option, false, $"Option{index + 1}");
        spriteBase.SpriteName = option.IsPurchase ? ChoiceSkin.ImageFrameDiamond : ChoiceSkin.ImageFrame;
        SetActive(goPriced, option.IsPurchase);
        // OnChange is read at each report, so the controller can assign it once the item is made.
        toggle.Changed.Set(OnChangeToggle);
    }

    /// <summary>The widgets within the frame follow its depth.</summary>
    protected void MoveDepth(int steps) => spriteBase.Depth += steps;

    protected Node Framed(Vector2 inner, Node content)
    {
        // A picture of 320 gets a frame of 320 + 2 * 10 = 340, and the ring around it measures 340
        // + 2 * 7 = 354, so it lies outside the frame and covers none of the picture.
        var (width, height) = (inner.X + 2 * Rim, inner.Y + 2 * Rim);
        var ring = new BoxArt(Color.Clear, Theme.SheetCorner + RingWidth) { Border = Theme.Paper, BorderWidth = RingWidth };
        var selected = Kit.Shape("Selected", ring, width + 2 * RingWidth, height + 2 * RingWidth)
            .With(Corner(1, Theme.Paper, Kit.Icon(Icons.Check, 44).Tint(Theme.Ink)));
        goPriced = Corner(-1, Theme.Ink, Kit.Icon(Icons.Diamond, 42));

        spriteBase = ChoiceSkin.Sprite(ChoiceSkin.ImageFrame, width, height).With(content, goPriced, selected);
        spriteBase.Node.Add(new ButtonWidget { PressedAlpha = 1 });
        // The ring and its check mark hang on the toggle's OnLook, so they follow the selection
        // without code here.
        toggle = spriteBase.Node.Add(new Toggle { OnLook = selected });
        return spriteBase.Node;

        // Side 1 is the right corner and -1 the left. On a frame of 340 the disc sits 170 - 54 =
        // 116 from the middle, and its radius of 34 leaves 20 to the edge.
        Sprite Corner(int side, Color color, Node icon) => Kit.Box(68, 68, Theme.Pill).Tint(color).With(icon)
            .At(side * (width / 2 - 54), height / 2 - 54).Set(disc => disc.Depth = Stacking.Story.ImageChoiceMark);
    }
}
