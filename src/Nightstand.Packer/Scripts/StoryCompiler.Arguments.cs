/*
 * Converts the arguments of the current line to their stored form, one slot at a time.
 * StoreArguments gets the slots from CommandTable.Match, and Store picks the conversion by the
 * argument's kind. As a side effect, names of things outside the script go to the story's
 * References, for the caller to check, and downloads go to the script's AssetList. Both use the
 * current line and the next command id, so this has to run before the command is appended.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Nightstand.Packer.Output;

namespace Nightstand.Packer.Scripts;

// Turns what a writer wrote into what the player reads, noting the assets and catalogue entries that it names.
partial class StoryCompiler
{
    private const string NoStill = "-1";
    private const string KeysOperand = "I1";
    private const string DiamondsOperand = "I2";

    /// <summary>
    /// The figure that a character argument of this command resolved to, which tells a later face
    /// argument whose part it needs. It is cleared for each command, so a face cannot pick up the
    /// figure of an earlier line.
    /// </summary>
    private (int Id, int Base)? lastFigure;

    private string[] StoreArguments()
    {
        lastFigure = null;
        // The slots are stored from left to right, and the face relies on it: in the command table
        // the character stands before the face.
        return [.. CommandTable.Match(line).Select(slot => Store(slot.Argument, slot.Written))];
    }

    private string Store(Argument argument, string? written)
    {
        // A default is stored as it stands, with no check, conversion or reference. That is how
        // values such as a face of "-1" or a voice of "0" name no asset.
        if (written is null || written == argument.Default)
            return argument.Default ?? throw line.Place.Error($"{line.Command} needs its {argument.Name}");

        return argument.Kind switch
        {
            ArgumentKind.Prose => StoreProse(written),
            ArgumentKind.Whole => Checked(written, TryWhole(written, out _), "a whole number"),
            ArgumentKind.Number => Checked(written, float.TryParse(written, CultureInfo.InvariantCulture, out _), "a number"),
            ArgumentKind.Switch => Checked(written, written is "true" or "false", "true or false"),
            ArgumentKind.Colour => Checked(written, Colour().IsMatch(written), "a colour like F5B85A"),
            ArgumentKind.Word => StoreWord(written, argument.Words!),
            ArgumentKind.Character => isChatShown && line.Command == "text" ? StoreProfile(written) : StoreCharacter(written),
            ArgumentKind.Profile => StoreProfile(written),
            ArgumentKind.Face => StoreFace(written),
            ArgumentKind.Background => StoreAsset(IdOf(written, names.Backgrounds, "background"), BundleNames.Background, ".json"),
            ArgumentKind.Sound => StoreAsset(IdOf(written, names.Sounds, "sound"), BundleNames.Sound, ".ogg"),
            ArgumentKind.Still => StoreStill(written),
            ArgumentKind.Image => StoreImage(written),
            ArgumentKind.Parameter => StoreParameter(written, isGlobal: false),
            ArgumentKind.GlobalParameter => StoreParameter(written, isGlobal: true),
            ArgumentKind.Operand => StoreOperand(written),
            ArgumentKind.Trophy => Refer(ReferenceKind.Trophy, written),
            ArgumentKind.Flag => Refer(ReferenceKind.Flag, written),
            ArgumentKind.Ending => Refer(ReferenceKind.Ending, written),
            _ => written,
        };
    }

    private static bool TryWhole(string text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Gives back the text as written and not the parsed value, so "007" stays "007".
    /// </summary>
    private string Checked(string written, bool isSound, string expected) =>
        isSound ? written : throw line.Place.Error($"expected {expected}, not \"{written}\"");

    /// <summary>
    /// A known name wins over a number: if a sound is called "12", writing 12 gives that sound's
    /// id. Only an unknown name is read as an id.
    /// </summary>
    private int IdOf(string written, Dictionary<string, int> known, string what) =>
        known.TryGetValue(written, out var id) || TryWhole(written, out id) ? id : throw line.Place.Error($"unknown {what} \"{written}\"");

    /// <summary>
    /// A listed word becomes its index; among the positions, "center" gives "1". A whole number is
    /// taken as a stored place already and kept, without comparing it to the length of the list.
    /// </summary>
    private string StoreWord(string written, string[] words) =>
        words.IndexOf(written) is >= 0 and var index ? $"{index}" : Checked(written, TryWhole(written, out _), string.Join(", ", words));

    private string StoreProse(string text)
    {
        // The returned paths are not needed; the calls are there to list the pictures for download
        // and as references.
        foreach (Match mark in InlineImage().Matches(text))
            StoreImage(mark.Value);
        // Text without a page break gives one page and may be empty. "Hi", a break and nothing
        // more gives two pages, the second empty, and is refused.
        if (text.Split(StoryLine.PageBreak) is { Length: > 1 } pages && pages.Contains(""))
            throw line.Place.Error("an empty page would end the line early");

        // Breaks count as gaps, so "Hi there" and a second page "Bye" make three words.
        story.Words += text.Split([' ', StoryLine.PageBreak], StringSplitOptions.RemoveEmptyEntries).Length;
        return text.Replace("{name}", ReaderName);
    }

    private string StoreCharacter(string written)
    {
        var speaker = names.Speakers.GetValueOrDefault(written);
        // A capital marks a speaker's name, so an unknown one is taken for a misspelling. Other
        // text passes as a raw id, and the list pattern lets an empty string through without
        // indexing it.
        if (speaker is null && written is [var initial, ..] && char.IsUpper(initial))
            throw line.Place.Error($"unknown speaker \"{written}\"");

        // Looks of "12/3" mean character 12 with base 3 and call for the part "base_3". Looks in
        // any other form are still accepted, but no part is noted and a following face adds none.
        var looks = speaker?.Looks ?? speaker?.Id ?? written;
        if (looks.Split('/') is [var first, var second] && TryWhole(first, out var id) && TryWhole(second, out var body))
        {
            lastFigure = (id, body);
            NeedPart(id, $"base_{body}");
        }
        return speaker?.Id ?? written;
    }

    private string StoreFace(string written)
    {
        var face = IdOf(written, names.Faces, "face");
        // With character 12, base 3 and face 5 the part is "base_3-face_5". There is no figure
        // when text is spoken in a chat, where the speaker is stored as a profile picture.
        if (lastFigure is var (id, body))
            NeedPart(id, $"base_{body}-face_{face}");
        return $"{face}";
    }

    /// <summary>
    /// A speaker's name stands for that speaker's picture; anything else is taken as the path of an
    /// image.
    /// </summary>
    private string StoreProfile(string written) => StoreImage(names.Speakers.TryGetValue(written, out var speaker)
        ? speaker.Profile ?? throw line.Place.Error($"{written} has no profile picture to chat with")
        : written);

    private string StoreAsset(int id, Func<int, string> bundleOf, string extension)
    {
        // A negative id is stored but names no bundle.
        if (id >= 0)
            NeedBundle(bundleOf(id), $"{id}{extension}");
        return id.ToString(CultureInfo.InvariantCulture);
    }

    private string StoreStill(string name)
    {
        if (name is not ("" or NoStill))
            NeedBundle(BundleNames.Still(name), $"{name}.json");
        return name;
    }

    private string StoreImage(string path)
    {
        Download(AssetType.GeneralImage, path);
        return Refer(ReferenceKind.Image, path);
    }

    /// <summary>
    /// Both spellings end up as the stored one, so later code has to compare with the constants
    /// only. A leading G sends the rest to the global parameters.
    /// </summary>
    private string StoreOperand(string written) => written switch
    {
        "keys" or KeysOperand => KeysOperand,
        "diamonds" or DiamondsOperand => DiamondsOperand,
        _ => StoreParameter(written, isGlobal: written.StartsWith('G')),
    };

    private string StoreParameter(string written, bool isGlobal)
    {
        var match = ParameterName().Match(written);
        var expected = isGlobal ? "GP or GF and a code" : "P or F and a code";
        Checked(written, match.Success && match.Groups["global"].Success == isGlobal, expected);
        // The reference holds the code alone, while the command keeps the prefix: "GP12" is stored
        // whole and referred to as "12".
        Refer(isGlobal ? ReferenceKind.GlobalParameter : ReferenceKind.Parameter, match.Groups["code"].Value);
        return written;
    }

    private void NeedPart(int character, string part)
    {
        Refer(ReferenceKind.Bundle, BundleNames.Character(character), $"{part}.json");
        // The reference above is made for built-in characters too, so their parts can be checked
        // although nothing is downloaded.
        if (!BundleNames.IsBuiltInCharacter(character))
            Download(AssetType.AssetBundle, BundleNames.Character(character));
    }

    private void NeedBundle(string bundle, string entry)
    {
        Refer(ReferenceKind.Bundle, bundle, entry);
        Download(AssetType.AssetBundle, bundle);
    }

    private string Refer(ReferenceKind kind, string name, string entry = "")
    {
        story.References.Add(new Reference(kind, name, line.Place, entry));
        return name;
    }

    private void Download(AssetType type, string name)
    {
        // Only the first use is listed, which makes NextId the id of the first command that needs
        // the asset. References, in contrast, are kept for each use with its place.
        if (!story.Script.AssetList.Any(asset => asset.type == type && asset.name == name))
            story.Script.AssetList.Add(new AssetRecord(type, name, NextId));
    }

    [GeneratedRegex(@"(?<=\[img id=)[^\] ]+")]
    internal static partial Regex InlineImage();

    [GeneratedRegex("^[0-9A-Fa-f]{6}$")]
    private static partial Regex Colour();

    [GeneratedRegex(@"^(?<global>G)?[PF](?<code>\w+)$")]
    private static partial Regex ParameterName();
}
