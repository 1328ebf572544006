namespace Nightstand.Reader.Adv.Character;

/// <summary>One of the pictures that a character is stacked from.</summary>
public sealed class CharacterPart : BehaviourBase
{
    private TweenAlpha? fade;

    public UI.TextureExt Texture { get; private set; } = null!;
    public CharaPartType PartType { get; private set; }
    public int CharaId { get; private set; }
    public int BaseId { get; private set; }
    public int Id { get; private set; }
    public bool IsLoadFinished { get; private set; }
    public bool IsFade => fade is { Enabled: true };

    /// <summary>The part stays hidden until a fade shows it. One that fails to load has no picture.</summary>
    public Step Load(int charaId, int baseId, CharaPartType type, int partId)
    {
        (CharaId, BaseId, PartType, Id, IsLoadFinished) = (charaId, baseId, type, partId, false);
        Texture.Depth = Utility.GetCharaDepth(type);
        Fade(bOn: false, 0);

        var load = Loader.LoadCharaParts(charaId, type, baseId, partId);
        yield return load;
        Texture.Set(load.GetAsset<UI.TextureExtData>());
        IsLoadFinished = true;
    }

    public IWaitable Fade(bool bOn, float duration)
    {
        fade = TweenAlpha.Begin(Node, duration, bOn ? 1 : 0);
        return Wait.While(() => IsFade);
    }

    public void SetColor(Color color) => Texture.Color = color.WithAlpha(Texture.Alpha);

    protected override void OnCreate() => Texture = Node.GetOrAdd<UI.TextureExt>();
}
