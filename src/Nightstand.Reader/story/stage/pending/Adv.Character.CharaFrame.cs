namespace Nightstand.Reader.Adv.Character;

/// <summary>One look of the character frame.</summary>
public sealed class CharaFrame : CharaFrameBase
{
    public static Template<CharaFrame> Template => throw new NotImplementedException();
}
