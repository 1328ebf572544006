using Nightstand.Reader.Network;

namespace Nightstand.Reader.Adv.Character;

/// <summary>A figure stacked from parts, any of which can be exchanged without loading the others again.</summary>
public sealed partial class Character : BehaviourBase
{
    public const float FadeTime = 0.25f;

    private readonly Dictionary<CharaPartType, CharacterPart> parts = [];
    private readonly Dictionary<CharaPartType, CharacterPart> prevParts = [];
    private Panel? window;

    public int CharaId { get; set; }
    public int BaseId { get; set; }

    public SkinType SkinType { get; set => Restyle(ref field, value); } = SkinType.Novel;
    public Color Color { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>A second tint, for setting the figure back while someone else speaks.</summary>
    public Color UnfocusColor { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>The opacity of a full figure. A portrait ignores it.</summary>
    public float Alpha { get; set => Restyle(ref field, value); }

    /// <summary>The shape of the portrait's window, one pixel to a unit.</summary>
    public Picture? TextureMask
    {
        get;
        set
        {
            field = value;
            if (window is not null && value is not null)
            {
                (window.Clip, window.Mask) = (Rect.Centered(default, value.Size), new PictureArt(value));
            }
        }
    }

    public bool IsLoading { get; private set; }
    public bool IsFadeNow { get; private set; }
    public bool IsProccessing => IsLoading || IsFadeNow || IsPartChanging;

    public Step Fade(bool bOn, bool bImmediate)
    {
        IsFadeNow = true;
        foreach (var fade in parts.Values.Select(part => part.Fade(bOn, bImmediate ? 0 : FadeTime)).ToList())
        {
            yield return fade;
        }

        IsFadeNow = false;
    }

    public void FadeImmediate(bool bOn)
    {
        foreach (var part in parts.Values)
        {
            part.Fade(bOn, 0);
        }
    }

    public Tween BeginTweenAlpha(float duration, float alpha) => DitherAlpha.Begin(this, duration, alpha);

    /// <summary>The box around the pictures and the figure's origin.</summary>
    public Rect GetRect(Vector2 scale) => parts.Values
        .Where(part => part.Texture.Texture is not null)
        .Aggregate(default(Rect), (box, part) => box.Union(Rect.Centered(part.Node.Position * scale, part.Texture.Size * scale)));

    /// <summary>Whether these ids make a different figure. A face never does.</summary>
    public bool IsChange(IReadOnlyDictionary<CharaPartType, int>? ids, int charaId, int baseId) =>
        ids is not null
        && (IsChangeBase(charaId, baseId)
            || ids.Any(id => id.Key != CharaPartType.Face && parts.GetValueOrDefault(id.Key)?.Id != id.Value));

    public bool IsChangeBase(int charaId, int baseId) => charaId != CharaId || baseId != BaseId;

    private void Restyle<T>(ref T current, T value)
    {
        current = value;
        Node.Alpha = SkinType == SkinType.Anime ? Alpha : 1;
        foreach (var part in parts.Values.Concat(prevParts.Values))
        {
            part.SetColor(Color * UnfocusColor);
        }
    }

    /// <summary>Fades a full figure as one piece.</summary>
    public sealed class DitherAlpha : Tween<float>
    {
        public override float Value
        {
            get => Node.Get<Character>()!.Alpha;
            set => Node.Get<Character>()!.Alpha = value;
        }

        public static DitherAlpha Begin(Character chara, float duration, float alpha) =>
            BeginTowards<DitherAlpha>(chara.Node, duration, alpha, null);

        protected override float Blend(float from, float to, float amount) => float.Lerp(from, to, amount);
    }
}
