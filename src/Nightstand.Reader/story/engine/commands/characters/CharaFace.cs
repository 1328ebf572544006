/*
 * Writes face and blush to the chapter's state, then either fades the face on the existing frame
 * or, if the custom character has another body than the one shown, replaces the whole figure.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"chara_face": changes a character's face and blush.</summary>
public sealed class CharaFace : Base
{
    private Data.Chapter.Character.Data character = null!;

    public override void SetCommand(Command command)
    {
        character = Chapter.CharacterData.Get(ArgNext(command));
        character.FaceId = ArgNextInt(command);
        character.IsBlush = ArgNextBool(command);
    }

    public override Step Exec()
    {
        if (!main.charaFrames.TryGetValue(character.Id, out var frame))
            yield break;

        // Without custom data or a shown figure this is false, and only the face changes.
        var hasNewBody = Book.CustomCharaData.Get(character.Id) is { } custom
            && frame.Chara is { } shown
            && (shown.CharaId, shown.BaseId) != (custom.CharaId, custom.BaseId);
        if (!hasNewBody)
        {
            frame.ChangeFace(character.FaceId, character.IsBlush, bFade: true);
            yield break;
        }

        frame.Out(bImmediate: false);
        // The old figure has to finish leaving before a new one is created under the same id.
        while (frame.IsScaling)
            yield return null;
        yield return main.CreateChara(character.Id, character.CurrentPos, character.FaceId, character.Anchor);
    }

    public override Step SkipExec() => Exec();
}
