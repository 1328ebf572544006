using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>The background, how far it is panned, and the pan that goes with each stage position.</summary>
public sealed class Bg
{
    public const int None = -1;

    public List<CharaPos> charaPos = [];
    public int bgId = None;

    /// <summary>The pan, from -100 (left edge) to 100 (right edge).</summary>
    public int deltaX;

    public CharaPos GetCharaPos(DisplayPos kind) => charaPos.Find(entry => entry.Kind == kind) ?? charaPos.Added(new() { Kind = kind });

    /// <summary>The pan used while a character at one position speaks; valid once the script has set it.</summary>
    public sealed class CharaPos
    {
        public DisplayPos Kind;
        public int Pos;
        public int Speed;
        public bool IsValid;
    }
}
