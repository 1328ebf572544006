/*
 * Shows an option as a portrait of the character in the look that the option would give. Init
 * works out the look and starts LoadChara, which takes turns with the other portraits through the
 * static flag Image.SelectController.IsLoading. IsReady turns true when the portrait has loaded,
 * or at once when there is no look to show, and the controller waits for it on every item before
 * the reader can confirm.
 */
using Nightstand.Reader.Adv.Character;
using Figure = Nightstand.Reader.Adv.Character.Character;

namespace Nightstand.Reader.Adv.Select.Character;

/// <summary>One option as a portrait of the character wearing it.</summary>
public sealed class SelectItem : Image.SelectItem
{
    public static new readonly Template<SelectItem> Template = new("Option", self =>
    {
        var (width, height) = (Figure.PortraitSize.X, Figure.PortraitSize.Y);
        var ground = Kit.Shape("Ground", new BoxArt(Theme.Line, Theme.SheetCorner - Rim) { FillTo = Theme.Panel }, width, height);
        return self.Framed(Figure.PortraitSize, ground.With(Kit.Glow(width), Figure.Portrait(out self.chara)));
    });

    private const float AnimeY = -115;

    /// <summary>A portrait ends at the shoulders; for clothes it steps back.</summary>
    private const float OutfitScale = 0.66f;
    private const float OutfitLift = 76;

    private Figure chara = null!;

    protected override int BackDepth => Stacking.Story.CharacterOptionBack;

    /// <summary>
    /// Calls Bind rather than the inherited Init, which would also load a picture into a texture
    /// that this template never makes.
    /// </summary>
    public void Init(SelectInfo info, int index, SelectData option, Adv.Data.Book.CustomCharacter.Data? customCharaData, Main main)
    {
        Bind(index, option);
        if (main.SkinType == Network.SkinType.Anime)
            chara.Node.Y = AnimeY;
        // Scale and lift go to the parent node and the anime offset to the character's own, so the
        // two can apply together without one overwriting the other.
        if (Look.ChangesOutfit(info.Type))
            (chara.Node.Parent!.Scale, chara.Node.Parent.Y) = (new Vector2(OutfitScale), OutfitLift);

        // With no styled character or no readable body there is nothing to load, yet IsReady must
        // still turn true, or the controller's Start would wait for ever.
        if (customCharaData != null && Look.Of(customCharaData, info.Type, option.cmd) is { } look)
            StartStep(LoadChara(look));
        else
            IsReady = true;
    }

    private Step LoadChara(Look look)
    {
        yield return Wait.While(() => Image.SelectController.IsLoading);
        // Taken with no yield after the wait, so no other item's step can slip in between, and
        // given back on the last line, when the next portrait may begin.
        Image.SelectController.IsLoading = true;
        (chara.CharaId, chara.BaseId) = (look.CharaId, look.BaseId);
        (CharaPartType Type, int Id)[] parts =
        [
            (CharaPartType.Base, look.BaseId), (CharaPartType.Outfit, look.OutfitId), (CharaPartType.HairBack, look.HairId),
            (CharaPartType.HairFront, look.HairId), (CharaPartType.Face, 0), (CharaPartType.Ornament, look.OrnamentId),
        ];
        foreach (var (type, id) in parts)
            chara.RequestPart(PartRequestType.Load, type, id, bFade: false);
        chara.SubmitRequest(bFade: true);
        yield return Wait.While(() => chara.IsLoading);

        // The option at index 0 stays where it is, and each later one moves a step further.
        MoveDepth(Stacking.Story.CharacterOptionStep * Index);
        (Image.SelectController.IsLoading, IsReady) = (false, true);
    }
}
