/*
 * Speaks one character's line, on the stage or as a chat post. PlaceSpeakers decides which when
 * the command is set: in a chat it leaves Speakers empty, and PresentElsewhere later takes the
 * empty list as the sign to post. On the stage, faceId and oldFaceId carry the change of face from
 * PlaceSpeakers through the speaker's entry to ShowFace.
 */
using System.Text.RegularExpressions;
using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"text": one character's line, or a post while a chat room is shown.</summary>
public sealed partial class Text : SpeechCommand
{
    /// <summary>
    /// Used when the argument is missing; the checks below treat any negative number the same way.
    /// </summary>
    private const int KeepFace = -1;

    private int faceId;
    private int oldFaceId;

    /// <summary>The speaker's look as "character/body", by which variants are picked; empty in a chat.</summary>
    public static string GetCharacterTag(Main main, string charaId, string tagId = "")
    {
        // Without a tag of its own the speaker's id is looked up. A custom character with CharaId
        // 12 and BaseId 1 gives "12/1", and an unknown one gives "-1/-1".
        if (tagId is "" or "0")
        {
            if (main.IsSnsVisible)
                return "";
            tagId = charaId;
        }
        if (tagId.Contains('/'))
            return tagId;
        var custom = main.bookDataManager.CustomCharaData.Get(tagId);
        return $"{custom?.CharaId ?? -1}/{custom?.BaseId ?? -1}";
    }

    /// <summary>Resolves each "&lt;(12/1)one text%(12/2)another&gt;" to the variant with that tag, or else to the first.</summary>
    public static string ReplaceTag(string text, string tag) => tag == "" ? text : Segment().Replace(text, segment =>
    {
        var variants = new OrderedDictionary<string, string>();
        foreach (var part in segment.Groups["tag"].Value.Split('%'))
        {
            var groups = Variant().Match(part).Groups;
            // A part lacking a tag or a text is dropped. If a tag occurs twice, the later text
            // wins but keeps the earlier place.
            if (groups["tag"].Length > 0 && groups["text"].Length > 0)
                variants[groups["tag"].Value] = groups["text"].Value;
        }
        // Angle brackets that hold no variants, as in "<b>", stay in the text unchanged.
        if (variants.Count == 0)
            return segment.Value;
        if (variants.TryGetValue(tag, out var chosen))
            return chosen;
        // With tag "12/3", "<(12/1)one%(12/2)two>" becomes "one", and the mismatch is reported.
        Ad.Event.Manager.CrashlyticsLogException(new KeyNotFoundException("no contain tags tag=" + tag));
        return variants.GetAt(0).Value;
    });

    protected override void ReadSecondArg(Command command) => faceId = ArgNextInt(command, KeepFace);

    protected override void PlaceSpeakers(int commandId)
    {
        if (main.IsSnsVisible)
        {
            main.AddSnsLog(commandId);
            return;
        }

        var character = Chapter.CharacterData.Get(SpeakerId);
        Speakers.Add(Placement.BringToFront(main, character, commandId, Placement.QuickRowSpeed, inPair: false));
        // The old face must be noted before FaceId is overwritten, as EntryFace returns it.
        oldFaceId = character.FaceId;
        if (faceId >= 0)
            character.FaceId = faceId;
    }

    protected override Step? PresentElsewhere(string text) => Speakers.Count == 0 ? Post(text) : null;

    /// <summary>
    /// Of three pages before a choice, only the third is marked as leading into it.
    /// </summary>
    protected override bool LeadsIntoChoice(bool isLastPage) => isLastPage && base.LeadsIntoChoice(isLastPage);

    protected override void PlaceWindow(Adv.Message.Message window, DisplayPos pos)
    {
        if (main.charaFrames.TryGetValue(SpeakerId, out var frame))
            window.Node.GlobalPosition = frame.GetMessageAnchor(pos);
    }

    protected override Step ShowFace()
    {
        if (faceId < 0 || !main.charaFrames.TryGetValue(SpeakerId, out var frame))
            yield break;
        while (frame.Chara is { IsPartChanging: true })
            yield return null;
        frame.ChangeFace(faceId, Chapter.CharacterData.Get(SpeakerId).IsBlush, bFade: true);
        // Later pages of this line now enter with the new face.
        oldFaceId = faceId;
    }

    // The speaker enters with the face it had, so that the change is seen.
    private protected override int EntryFace(Placement speaker) => oldFaceId;

    private Step Post(string text)
    {
        if (main.SnsViewController is { } chat)
            yield return chat.AddText(SpeakerId, SpeakerName, text, IsRead);
    }

    [GeneratedRegex("<(?<tag>.*?)>")]
    private static partial Regex Segment();

    [GeneratedRegex(@"\((?<tag>.*?)\)(?<text>.*)")]
    private static partial Regex Variant();
}
