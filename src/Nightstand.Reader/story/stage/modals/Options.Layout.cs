/*
 * Builds the sheet of the options view and, while doing so, fills the fields that OnCreate in the
 * other half of the class reads and attaches handlers to. Rows are areas of the sheet's inner
 * width whose children are placed from the centre.
 */
namespace Nightstand.Reader.Adv.Modal;

partial class Options
{
    /// <summary>
    /// Half a row, which turns a distance from the side into a position from the centre: 20 - Edge
    /// lies 20 units in from the left, Edge - 48 lies 48 in from the right.
    /// </summary>
    private const float Edge = Theme.SheetInner / 2;
    private const float SliderWidth = 480;

    /// <summary>
    /// The three slider steps sit at the left end, the middle and the right end, so the captions
    /// stand at -240, 0 and 240.
    /// </summary>
    public static readonly Template<Options> Template = new("Modal_Options", self => Kit.Sheet(out self.cover,
        Kit.Heading("OP_UI_TITLE"),
        SwitchRow(Icons.Sound, "OP_UI_AUDIO_TITLE", out self.toggleAudio),
        SwitchRow(Icons.Bell, "OP_UI_PUSH_TITLE", out self.toggleNotification),
        Kit.Divider(),
        Row(Icons.Play, "OP_UI_AUTO_TITLE"),
        Kit.Area(Theme.SheetInner, 84,
            self.sliderAutoPlay = Kit.Slider("AutoSpeed", SliderWidth).Set(slider => slider.Steps = 3).At(0, 24),
            Kit.Caption("OP_UI_AUTO_SLOW").At(-SliderWidth / 2, -24),
            Kit.Caption("OP_UI_AUTO_NORMAL").At(0, -24),
            Kit.Caption("OP_UI_AUTO_FAST").At(SliderWidth / 2, -24)),
        Kit.ButtonRow(self.buttonHelp = Kit.Secondary("BUT_HELP_2"), self.buttonShare = Kit.Secondary("BUT_SHARE")),
        self.buttonOk = Kit.Primary("BUT_OK_0107", Theme.SheetInner).AnswersBack(),
        self.labelVersion = Kit.Caption()).EntersWhenShown());

    private static Widget Row(Art icon, string key) => Kit.Area(Theme.SheetInner, 64,
        Kit.Icon(icon).Tint(Theme.Muted).At(20 - Edge, 0),
        Kit.Strong(key).AlignLeft().At(60 - Edge, 0));

    private static Widget SwitchRow(Art icon, string key, out Toggle toggle)
    {
        toggle = Kit.Switch(key).At(Edge - 48, 0);
        toggle.OnLook!.With(Kit.Caption("ON").AlignRight().At(-64, 0));
        toggle.OffLook!.With(Kit.Caption("OFF").AlignRight().At(-64, 0));
        return Row(icon, key).With(toggle);
    }
}
