/*
 * Makes one feeling as a pressable button with a released face, a pressed face and a name. The
 * template builds the widgets, then Init binds an option to them and sets the listener, which
 * hands the item itself to OnClick. The controller opens and closes the items through
 * SetEnableCollider, so that taps count only once the tray has slid in.
 */
namespace Nightstand.Reader.Adv.Select.Feeling;

/// <summary>One feeling, as a face with its name.</summary>
public sealed class SelectItem : UIBase
{
    public const float Width = 128;
    public const float Height = 160;

    public static readonly Template<SelectItem> Template = new("Feeling", self =>
    {
        self.labelName = Kit.Caption(width: Width).Tint(Theme.Paper).Lines(1, shrink: true).At(0, -58);
        self.button = Kit.Pressable(
            "Feeling", Kit.Area(Width, Height, self.spriteBaseOff = Face(), self.spriteBaseOn = Face(), self.labelName));
        (self.button.toggle!.OffLook, self.button.toggle.OnLook) = (self.spriteBaseOff, self.spriteBaseOn);
        self.button.Node.Motion<TweenScale, Vector2>(Kit.ClickGroup, Vector2.One, new Vector2(1.15f), Theme.Quick);
        return self.button.Node;
    });

    /// <summary>
    /// The words must match those in FeelingArt.Sprites, because the sprite names are made from
    /// them on both sides.
    /// </summary>
    private static readonly Dictionary<SelectEmotion, string> spriteNames = new()
    {
        [SelectEmotion.Happy] = "joy",
        [SelectEmotion.Anger] = "anger",
        [SelectEmotion.Sad] = "sorrow",
        [SelectEmotion.Enjoy] = "pleasant",
        [SelectEmotion.Worry] = "trouble",
    };

    private Common.Modal.Button button = null!;
    private Sprite spriteBaseOff = null!;
    private Sprite spriteBaseOn = null!;
    private Label labelName = null!;

    public Action<SelectItem>? OnClick { get; set; }
    public SelectData Data { get; private set; } = null!;
    public int Index { get; private set; }

    public void Init(int index, SelectData option)
    {
        (Index, Data) = (index, option);
        // OnClick is read at the tap, so the controller can assign it after Init, as it does.
        button.SetButtonListener(() => OnClick?.Invoke(this), bOneShot: true);
        button.SetButtonSE(Sound.Manager.DecideSE);
        // An emotion without an entry keeps the faces and the label as the template made them, but
        // it can still be picked, since the listener is already set.
        if (!spriteNames.TryGetValue(option.cmd.Emotion, out var word))
            return;
        (spriteBaseOff.SpriteName, spriteBaseOn.SpriteName) = (FeelingArt.SpriteName(word, false), FeelingArt.SpriteName(word, true));
        // The key ends in the number of the enum value, so renumbering SelectEmotion changes which
        // text is looked up.
        labelName.Text = SceneAdv.GetLocalize($"ADV_LOG_FEELING_{(int)option.cmd.Emotion}");
    }

    public void SetEnableCollider(bool enabled) => button.SetColliderEnabled(enabled);

    /// <summary>
    /// Centred at 18, a face 104 high spans -34 to 70 in a box of -80 to 80, which leaves the strip
    /// below it to the name at -58.
    /// </summary>
    private static Sprite Face() => ChoiceSkin.Sprite("", 104, 104).Named("Face").At(0, 18);
}
