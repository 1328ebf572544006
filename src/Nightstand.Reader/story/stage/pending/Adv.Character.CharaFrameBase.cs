/*
 * Gives CharaFrame and CharaFrameAnime their common members, so a caller can hold either as this
 * type; each adds only its own static Template. The two drawing order properties store what they
 * are given, and the other members declared here throw NotImplementedException when read or
 * called.
 */
namespace Nightstand.Reader.Adv.Character;

/// <summary>One character on the stage.</summary>
public class CharaFrameBase : UIBase
{
    public Character? Chara => throw new NotImplementedException();

    public bool IsIn => throw new NotImplementedException();

    public bool IsFocus => throw new NotImplementedException();

    public bool IsScaling => throw new NotImplementedException();

    public DisplayPos CurrentPos => throw new NotImplementedException();

    /// <summary>
    /// Plain storage that begins at 0: unlike the property of this name on Message, it passes
    /// nothing on to a panel.
    /// </summary>
    public int PanelDepth { get; set; }

    public int StartingRenderQueue { get; set; }

    public void Init(Data.Chapter.Character.Data data, Main main) => throw new NotImplementedException();

    /// <summary>
    /// The body is a bare throw and not an iterator, so the exception comes from the call itself,
    /// before there is a Step to run. Move and ChangeScale behave alike.
    /// </summary>
    public Step Load(int charaId, int baseId, Dictionary<CharaPartType, int> parts, DisplayPos pos, Color color, Anchor anchor) => throw new NotImplementedException();

    public void ChangeCharaPos(DisplayPos pos) => throw new NotImplementedException();

    public float GetCharaX(DisplayPos pos) => throw new NotImplementedException();

    public Vector2 GetMessageAnchor(DisplayPos pos) => throw new NotImplementedException();

    public void In(DisplayPos pos, bool bImmediate, bool bText2Chara) => throw new NotImplementedException();

    public void Out(bool bImmediate) => throw new NotImplementedException();

    public void Focus(bool bImmediate, bool bText2Chara) => throw new NotImplementedException();

    public void Unfocus(bool bImmediate) => throw new NotImplementedException();

    public void SlideOut(SlideDir dir) => throw new NotImplementedException();

    public Step Move(DisplayPos pos) => throw new NotImplementedException();

    public void ChangeFace(int faceId, bool bBlush, bool bFade) => throw new NotImplementedException();

    public Step ChangeScale(float magnitude) => throw new NotImplementedException();

    public void ChangeAnchor(Anchor anchor) => throw new NotImplementedException();

    public void SetFeeling(Template<FeelingEffect> template, FeelingType type) => throw new NotImplementedException();

    public void PrepareCapture() => throw new NotImplementedException();

    public void Skip() => throw new NotImplementedException();
}
