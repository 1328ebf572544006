/*
 * Exposes one static Template getter, which throws NotImplementedException when read.
 */
namespace Nightstand.Reader.Adv.Character;

/// <summary>A feeling effect.</summary>
public sealed class FeelingEffect : UIBase
{
    public static Template<FeelingEffect> Template => throw new NotImplementedException();
}
