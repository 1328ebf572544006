/*
 * Gives callers the surface of a character view: Color is stored as set, while reading the ids or
 * the two flags throws NotImplementedException.
 */
namespace Nightstand.Reader.Adv.Character;

/// <summary>A character composed of parts.</summary>
public sealed class Character : UIBase
{
    public int CharaId => throw new NotImplementedException();

    public int BaseId => throw new NotImplementedException();

    public bool IsPartChanging => throw new NotImplementedException();

    public bool IsProccessing => throw new NotImplementedException();

    public Color Color { get; set; }
}
