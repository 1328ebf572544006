/*
 * Builds the fallback atlas that StorySkin shows when no skin is loaded. For each skin, StorySkin
 * copies this atlas and SkinAtlas overwrites entries of the same name, so the keys here must match
 * the names in the skin's records. A key left out here has no fallback.
 */
namespace Nightstand.Reader.Adv;

/// <summary>Every sprite that a skin can replace, in the app's own colours.</summary>
public static class BuiltInSkin
{
    public const string NamePlate = "adv_name_plate";
    public const string Signboard = "adv_signboard";
    public const string MenuBack = "adv_menu_back";
    public const string Option = "adv_select_normal";

    public static Atlas CreateAtlas()
    {
        // The base of most entries: a change here also reaches the thought windows, modals,
        // signboard and menu, because each is this art or a copy made by with.
        var speech = new WindowArt(Theme.Glass, Theme.Line, Theme.SheetCorner, Theme.Hairline);
        var thought = speech with { Border = Theme.Muted.WithAlpha(0.7f), IsThought = true };
        // The radius of 44 is repeated in the portrait fronts below; change them together, or the
        // back's corners no longer follow the border.
        var portraitBack = new WindowArt(Theme.Raised.WithAlpha(0.92f), Color.Clear, 44, 0);
        return new Atlas
        {
            ["adv_message_normal"] = speech,
            ["adv_message_normal_l"] = speech with { Tail = -1 },
            ["adv_message_normal_r"] = speech with { Tail = 1 },
            ["adv_message_think"] = thought,
            ["adv_message_think_l"] = thought with { Tail = -1 },
            ["adv_message_think_r"] = thought with { Tail = 1 },
            ["adv_modal_notitle"] = speech,
            ["adv_modal_notitle_think"] = thought,
            ["adv_chara_frame_my_back"] = portraitBack,
            ["adv_chara_frame_opponent_back"] = portraitBack,
            ["adv_chara_frame_my_front"] = new WindowArt(Color.Clear, Theme.Gem, 44, 5),
            ["adv_chara_frame_opponent_front"] = new WindowArt(Color.Clear, Theme.Lamp, 44, 5),
            [NamePlate] = new WindowArt(Theme.Lamp, Color.Clear, Theme.Pill, 0),
            [Signboard] = speech with { Radius = Theme.Corner },
            [MenuBack] = speech,
            [Option] = new WindowArt(Theme.Raised, Theme.Line, Theme.Pill, Theme.Hairline),
        };
    }
}
