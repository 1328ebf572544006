using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv;

partial class Main
{
    private const float SlowestPanTime = 2.5f;
    private const float PortraitWidth = 350;

    /// <summary>The frames that have been made so far, by character id.</summary>
    public readonly Dictionary<string, CharaFrameBase> charaFrames = [];

    private ITemplate<CharaFrameBase> CharaFrameTemplate => IsAnime ? CharaFrameAnime.Template : CharaFrame.Template;

    /// <summary>The characters whose frames are in, as a list that outlasts changes to the stage.</summary>
    public List<(Data.Chapter.Character.Data Character, CharaFrameBase Frame)> OnStage() =>
        [.. charaFrames.Where(entry => entry.Value.IsIn).Select(entry => (chapterDataManager.CharacterData.Get(entry.Key), entry.Value))];

    public Data.Chapter.Character.Data? GetFocusChara() => chapterDataManager.CharacterData.GetAll().Find(character => character.IsFocus);

    /// <summary>Makes the character's frame if need be, and loads its pictures. An id that names no look gets an empty frame.</summary>
    public Step CreateChara(string id, DisplayPos pos, int faceId, Character.Anchor anchor)
    {
        var character = chapterDataManager.CharacterData.Get(id);
        if (!charaFrames.TryGetValue(id, out var frame))
        {
            frame = charaFrames[id] = CharaFrameTemplate.Instantiate(transCharaRoot);
            frame.Node.Name += "_" + id;
            frame.Init(character, this);
        }
        if (LookOf(id) is not { } look)
            yield break;

        var parts = new Dictionary<CharaPartType, int>
        {
            [CharaPartType.HairBack] = look.HairId,
            [CharaPartType.Base] = look.BaseId,
            [CharaPartType.Outfit] = look.OutfitId,
            [CharaPartType.HairFront] = look.HairId,
            [CharaPartType.Ornament] = look.OrnamentId,
            [CharaPartType.Face] = faceId,
        };
        if (character.IsBlush)
            parts[CharaPartType.Blush] = 0;
        yield return frame.Load(look.CharaId, look.BaseId, parts, pos, character.Color, anchor);
    }

    public Step RemoveChara(string id)
    {
        if (!charaFrames.TryGetValue(id, out var frame))
            yield break;
        DeleteMessage();
        frame.Out(bImmediate: false);
        yield return Wait.While(() => frame.IsScaling || IsBlurActive);
        frame.Node.Destroy();
        charaFrames.Remove(id);
        chapterDataManager.CharacterData.Get(id).IsIn = false;
    }

    public void RemoveCharaAll()
    {
        foreach (var frame in charaFrames.Values)
            frame.Node.Destroy();
        charaFrames.Clear();
    }

    public void CharaOffAll()
    {
        foreach (var frame in charaFrames.Values)
            frame.Out(bImmediate: true);
    }

    public void AddFocusCharaDepth(int amount) => FocusedFrames().ForEach(frame => frame.PanelDepth += amount);

    public void AddFocusCharaRenderQueue(int amount) => FocusedFrames().ForEach(frame => frame.StartingRenderQueue += amount);

    /// <summary>A character who has no frame yet keeps the feeling for its first line.</summary>
    public void SetCharaEffect(string id, FeelingType feeling)
    {
        if (charaFrames.TryGetValue(id, out var frame))
            SetCharaEffect(frame, feeling);
        else
            chapterDataManager.CharacterData.Get(id).FeelingType = feeling;
    }

    public void SetCharaEffect(CharaFrameBase frame, FeelingType feeling) => frame.SetFeeling(FeelingEffect.Template, feeling);

    /// <summary>Of the pans for the left and the right speaker, the one nearer to the background's present pan.</summary>
    public Data.Chapter.Bg.CharaPos GetNearFromBg()
    {
        var state = chapterDataManager.BgData;
        var (left, right) = (state.GetCharaPos(DisplayPos.Left), state.GetCharaPos(DisplayPos.Right));
        return Math.Abs(left.Pos - state.deltaX) < Math.Abs(right.Pos - state.deltaX) ? left : right;
    }

    /// <summary>Slides the row of characters so that the position comes into view; null when it is there already.</summary>
    public Tween? ScrollCharaPos(DisplayPos pos, int speed)
    {
        var offset = RowOffset(pos);
        if (Math.Abs(transCharaRoot.X + offset) <= 1)
            return null;

        chapterDataManager.CharacterData.rootPosX = -offset;
        var duration = AnimTime(SlowestPanTime - speed);
        if (IsAnime && offset != 0)
        {
            // A figure in the centre crosses over, to keep facing whoever the row turns to.
            var (from, to) = offset < 0 ? (DisplayPos.CenterLeft, DisplayPos.CenterRight) : (DisplayPos.CenterRight, DisplayPos.CenterLeft);
            foreach (var frame in charaFrames.Values.Where(frame => frame.IsIn && frame.CurrentPos == from))
            {
                frame.ChangeCharaPos(to);
                SlideTo(frame.Node, frame.GetCharaX(to));
            }
        }
        return SlideTo(transCharaRoot, -offset);

        Tween SlideTo(Node node, float x) => TweenPosition.Begin(node, duration, new Vector2(x, node.Y), Curve.SteepEaseOut);
    }

    private float RowOffset(DisplayPos pos)
    {
        const float Margin = (Screen.Width - PortraitWidth) / 2;
        return pos switch
        {
            DisplayPos.Left or DisplayPos.CenterRight => -Margin + (IsAnime ? 10 : -18),
            DisplayPos.Right or DisplayPos.CenterLeft => Margin + (IsAnime ? -10 : 34),
            DisplayPos.ScreenCenter => 0,
            _ => Margin,
        };
    }

    private List<CharaFrameBase> FocusedFrames() => [.. charaFrames.Values.Where(frame => frame.IsFocus)];

    private Data.Book.CustomCharacter.Data? LookOf(string id)
    {
        if (bookDataManager.CustomCharaData.Get(id) is { } custom)
            return custom;
        if (!id.Contains('/'))
            return null;
        Utility.BaseImageIdToCharaIdAndBaseId(id, out var charaId, out var baseId);
        return new() { CharaId = charaId, BaseId = baseId };
    }
}
