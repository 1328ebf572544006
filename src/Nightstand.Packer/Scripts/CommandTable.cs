/*
 * Defines the commands that a script may use and matches the values of one line to the argument
 * slots of its command. Match looks the command up and hands out the values, but leaves defaults
 * and type checks to its caller, so a null beside an argument means that nothing was written for
 * it. The order in a row is the order in which values are stored. A row that needs another default
 * copies a shared argusing "with", which leaves the other rows as they are.
 */
using static Nightstand.Packer.Scripts.ArgumentKind;

namespace Nightstand.Packer.Scripts;

/// <summary>Every command that the player knows, with its arguments in stored order.</summary>
public static class CommandTable
{
    /// <summary>
    /// A position is stored as its index in this list: "left" is 0 and "all" is 7. Inserting a word
    /// anywhere but at the end renumbers those after it and breaks the defaults written as "7"
    /// below.
    /// </summary>
    private static readonly string[] Positions =
        ["left", "center", "right", "narration", "center_right", "center_left", "screen_center", "all"];

    /// <summary>
    /// Stored by index like the positions. "all" has to stay first, because end_direction writes
    /// its default as "0".
    /// </summary>
    private static readonly string[] Effects =
    [
        "all", "fade_in", "fade_out", "flash", "lightning", "blind_in", "blind_out", "grayscale", "sepia", "noise", "overlay", "cinema",
        "rain", "heavy_rain", "snow", "petals", "leaves", "fog", "sparkles", "embers", "slash", "shake_vertical", "shake_horizontal",
        "beat", "handheld", "video", "close_eyes", "blur", "speed_lines", "jump_character", "shake_character", "stain", "explosion",
        "still_lines", "slash_stage",
    ];

    /// <summary>
    /// Fills a stored slot that has no name to write it by. Keys have at least one character, so
    /// none can match the empty name, though a value written in order still lands here; left out,
    /// the slot is stored as an empty string.
    /// </summary>
    private static readonly Argument Unused = new("", Plain, "");
    private static readonly Argument Who = new("who", Character);
    private static readonly Argument Label = new("label", Plain);
    /// <summary>
    /// Has no default, so a command that takes it fails without it. The exception is sel_time,
    /// which copies it with an empty default; an option there without text counts as hidden.
    /// </summary>
    private static readonly Argument Text = new("text", Prose);
    private static readonly Argument Name = new("name", Prose, "");
    private static readonly Argument Prompt = new("prompt", Prose, "");
    private static readonly Argument Fade = new("fade", Number, "0");
    private static readonly Argument Pan = new("pan", Whole, "0");
    private static readonly Argument Speed = new("speed", Whole, "0");
    /// <summary>
    /// A value equal to the default is stored without a lookup, so 0, written or left out, brings
    /// in no sound bundle, while a sound's name or an id from 1 up does.
    /// </summary>
    private static readonly Argument Voice = new("voice", Sound, "0");
    /// <summary>
    /// Defaults are stored values and not words: "0" is the place of "normal". Writing the word
    /// here would store it unconverted, since a missing argument skips the conversion.
    /// </summary>
    private static readonly Argument Frame = new("frame", Word, "0", ["normal", "thought"]);
    private static readonly Argument Position = new("position", Word, null, Positions);
    private static readonly Argument Effect = new("effect", Word, null, Effects);
    private static readonly Argument Change = new("change", Whole);
    private static readonly Argument Balloon = new("balloon", Switch, "true");
    private static readonly Argument Read = new("read", Switch, "true");
    private static readonly Argument All = new("all", Switch, "false");
    private static readonly Argument NoTutorial = new("no_tutorial", Switch, "false");

    /// <summary>
    /// ChoiceKind reads the label of these options from slot 3 and their text from slot 4, unlike
    /// other options, which keep them in 0 and 1. Moving Label or Text here means changing
    /// LabelSlot there.
    /// </summary>
    private static readonly Argument[] LookOption =
    [
        new("base", Character, ""), new("hair", Whole, "-1"), new("outfit", Whole, "-1"), Label, Text, Unused, new("ornament", Whole, "0"),
    ];

    /// <summary>
    /// Later steps read some slots by number: the name in label and jump at 0, the amount of
    /// sel_condition at 1, the album switch of still at 2 in a row of exactly four, and the slots
    /// that ChoiceKind gives. When an argument is added or moved, those places must follow. Static
    /// fields are set in the order they are written, so the shared arguments must stand above this
    /// table, or its rows would hold nulls.
    /// </summary>
    private static readonly Dictionary<string, Argument[]> Commands = new()
    {
        ["text"] = [Who, new("face", Face, "-1"), Name, Text, Read, Frame, Voice],
        ["text_2character"] = [Who, new("other", Character), Name, Text, Unused, Frame, Voice],
        ["message"] = [Name, Text, Frame, new("position", Word, "0", ["center", "top", "bottom"]), Unused, Unused, Voice],
        ["signboard"] = [Text],

        ["bg"] = [new("id", Background), Pan, Fade],
        ["bg_scroll"] = [Pan, Speed],
        ["chara_bg_pos"] = [Position, Pan, Speed],
        ["start_bg_anim"] = [],
        ["wait_bg_anim"] = [],
        ["share_bg"] = [],
        ["still"] = [new("name", Still), new("from", Word, "0", ["center", "top"]), new("album", Switch, "true"), Fade],
        ["still_scroll"] = [new("way", Word, "0", ["down"])],
        ["still_off"] = [],
        ["ending_direction"] = [new("still", Still), new("image", Image, ""), new("position", Word, "2", ["top", "center", "bottom"])],

        ["chara_on"] = [Who],
        ["chara_off"] = [Position with { Default = "7" }, new("slide", Word, "0", ["none", "left", "right"])],
        ["chara_pos"] = [Who, Position, new("now", Switch, "false")],
        ["chara_face"] = [Who, new("face", Face, "0"), new("blush", Switch, "false")],
        ["chara_scale"] = [Who, new("scale", Number, "1"), new("animate", Switch, "false")],
        ["chara_color"] = [Who, new("color", Colour, "")],
        ["chara_effect"] = [Who, new("feeling", Word, null, ["none", "romance", "surprise", "anger", "sad", "happy", "fun", "gloomy"])],
        ["set_chara_depth"] = [Who, new("depth", Whole)],
        ["set_custom_chara"] =
            [Who, new("base", Character), new("outfit", Whole, "0"), new("hair", Whole, "0"), new("ornament", Whole, "0")],

        ["direction"] =
        [
            Effect, new("wait", Switch, "true"), new("time", Number, "-1"), new("color", Colour, ""), new("bg_only", Switch, "false"),
            new("blur", Number, "3"), Position with { Default = "7" },
        ],
        ["wait_direction"] = [Effect],
        ["end_direction"] = [Effect with { Default = "0" }],
        ["play_bgm"] = [new("id", Sound), new("loop", Switch, "true"), new("change", Word, "2", ["cross", "dip", "cut"]), Fade],
        ["stop_bgm"] = [Fade],
        ["pause_bgm"] = [Fade],
        ["unpause_bgm"] = [Fade],
        ["play_se"] = [new("id", Sound), new("loop", Switch, "false")],
        ["stop_se"] = [new("id", Sound)],
        ["wait"] = [new("seconds", Number)],
        ["wait_tap"] = [],

        ["label"] = [Label],
        ["jump"] = [Label],
        ["if"] = [new("operand", Operand), new("is", Word, "0", ["set", "==", ">", "<", ">=", "<="]), new("value", Whole, "0")],
        ["else"] = [],
        ["endif"] = [],
        ["close_next_chapter"] = [new("parameter", Operand), new("needs", Whole, "0")],
        ["close_next_chapter_zero"] = [new("parameter", Parameter)],

        ["flag_on"] = [new("flag", Parameter)],
        ["flag_on_global"] = [new("flag", GlobalParameter)],
        ["set_parameter"] = [new("parameter", Parameter), Change, Balloon],
        ["set_parameter_global"] = [new("parameter", GlobalParameter), Change, Balloon],
        ["set_disp_parameter"] = [new("slot", Whole), new("parameter", Parameter, "")],
        ["balloon"] = [Text],
        ["flag_count"] = [new("code", Flag)],
        ["end_count"] = [new("code", Ending)],
        ["trophy"] = [new("code", Trophy)],
        ["set_name"] = [new("placeholder", Prose), new("default", Plain, "")],

        ["start_sel_text"] = [All, NoTutorial],
        ["start_sel_image"] = [Prompt, All, NoTutorial],
        ["start_sel_time"] = [new("seconds", Whole, "0"), All, NoTutorial],
        ["start_sel_emotion"] = [All, NoTutorial],
        ["start_charasel_base"] = [Who, Prompt],
        ["start_charasel_hair"] = [Who, Prompt],
        ["start_charasel_outfit"] = [Who, Prompt],
        ["start_charasel_hair_and_outfit"] = [Who, Prompt],
        ["start_charasel_ornament"] = [Who, Prompt],
        ["sel_condition"] = [new("operand", Operand), new("value", Whole), new("ad", Switch, "false")],
        ["sel_text"] = [Label, Text, Unused],
        ["sel_image"] = [Label, Text, new("image", Image)],
        ["sel_time"] = [Label, Text with { Default = "" }, new("at", Whole, "0"), new("goes", Word, "2", ["in", "out", "never"])],
        ["sel_emotion"] = [Label, new("feeling", Word, null, ["happy", "anger", "sad", "enjoy", "worry"])],
        ["sel_chara"] = LookOption,
        ["sel_chara_ornament"] = LookOption,
        ["sel_label"] = [Label],
        ["end_sel"] = [],

        ["start_sns"] = [new("title", Prose), new("me", Profile, ""), new("wallpaper", Image, "")],
        ["sns_image"] = [new("who", Profile), Name, new("image", Image), new("kind", Word, "0", ["photo", "stamp"]), Read],
        ["sns_message"] = [Text],
        ["sns_readed"] = [],
        ["sns_suspend"] = [],
        ["sns_resume"] = [],
        ["end_sns"] = [],
    };

    public static IReadOnlyCollection<string> Names => Commands.Keys;

    /// <summary>Gives each argument its written value: named ones first, then the others in order over the slots left.</summary>
    internal static (Argument Argument, string? Written)[] Match(StoryLine line)
    {
        if (!Commands.TryGetValue(line.Command, out var arguments))
            throw line.Place.Error($"unknown command \"{line.Command}\"");
        // Refused here because the matching below looks up only the names it expects, and would
        // drop a mistyped key without a word.
        if (line.Named.Keys.FirstOrDefault(key => arguments.All(argument => argument.Name != key)) is { } stray)
            throw line.Place.Error($"{line.Command} has no argument \"{stray}\"");

        // A named argument takes nothing from this queue, so the values in order close up around
        // it. For "bg id=beach 10 2" the queue holds 10 and 2: id comes from its key, then pan
        // takes 10 and fade takes 2.
        var inOrder = new Queue<string>(line.InOrder);
        string? Written(Argument argument) =>
            line.Named.TryGetValue(argument.Name, out var value) || inOrder.TryDequeue(out value) ? value : null;

        // ToArray runs the matching now and from left to right. Select alone would wait, and the
        // count below would then see a queue that nothing had been taken from.
        var matched = arguments.Select(argument => (argument, Written(argument))).ToArray();
        return inOrder.Count == 0 ? matched : throw line.Place.Error($"{line.Command} has no use for \"{inOrder.Peek()}\"");
    }
}
