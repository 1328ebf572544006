namespace Nightstand.Reader.Adv;

/// <summary>The settings stored in a character's bundle.</summary>
public sealed class CharacterParameter
{
    public Character.Anchor anchor;

    /// <summary>Where the character's feeling effects play.</summary>
    public Vector2 posEffect;
}
