namespace Nightstand.Packer.Scripts;

/// <summary>A stretch of a script that has been opened and not yet closed.</summary>
internal abstract record Block(SourcePlace Place, CommandRecord Opener);

/// <summary>The branch of a condition that is being read: it opens with "if" or with "else".</summary>
internal sealed record IfBlock(SourcePlace Place, CommandRecord Opener) : Block(Place, Opener);

/// <summary>A choice: first its options, then a branch for each of their labels.</summary>
internal sealed record ChoiceBlock(SourcePlace Place, CommandRecord Opener, ChoiceKind Kind) : Block(Place, Opener)
{
    public List<(string Label, StoryOption Option, SourcePlace Place)> Options { get; } = [];

    public List<StoryOption> CatalogueOptions { get; } = [];

    /// <summary>The conditions that wait for the next option.</summary>
    public List<CommandRecord> Conditions { get; } = [];

    public List<(string Label, CommandRecord Command)> Branches { get; } = [];

    public bool IsListingOptions => Branches.Count == 0;

    public bool NeedsEveryOption => Kind.AllSlot is { } slot && Opener.args[slot] == "true";

    public IEnumerable<StoryOption> OptionsOfCurrentBranch =>
        Options.Where(each => !IsListingOptions && each.Label == Branches[^1].Label).Select(each => each.Option);
}

/// <summary>What a choice's view can show, and where its commands keep their label, text and all-options switch.</summary>
internal sealed record ChoiceKind(string[] OptionCommands, int MostOptions, int? AllSlot, int LabelSlot = 0)
{
    private const int MostPictures = 4;
    private const int MostFeelings = 5;

    // Option ids leave two digits for the number.
    private const int MostTexts = 99;

    private static readonly ChoiceKind Looks = new(["sel_chara", "sel_chara_ornament"], MostPictures, AllSlot: null, LabelSlot: 3);

    public int TextSlot => LabelSlot + 1;

    public bool AllowsIf => this != Looks;

    public static ChoiceKind? Of(string startCommand) => startCommand switch
    {
        "start_sel_text" => new(["sel_text"], MostTexts, AllSlot: 0),
        "start_sel_image" => new(["sel_image"], MostPictures, AllSlot: 1),
        "start_sel_time" => new(["sel_time"], MostTexts, AllSlot: 1),
        "start_sel_emotion" => new(["sel_emotion"], MostFeelings, AllSlot: 0),
        _ => startCommand.StartsWith("start_charasel_", StringComparison.Ordinal) ? Looks : null,
    };
}
