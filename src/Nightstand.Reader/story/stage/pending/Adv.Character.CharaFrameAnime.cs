namespace Nightstand.Reader.Adv.Character;

/// <summary>One look of the character frame.</summary>
public sealed class CharaFrameAnime : CharaFrameBase
{
    public static Template<CharaFrameAnime> Template => throw new NotImplementedException();
}
