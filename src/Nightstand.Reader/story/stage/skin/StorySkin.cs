namespace Nightstand.Reader.Adv;

/// <summary>The look of the book being read. Story layouts take their art from here; what a skin lacks is the built-in art.</summary>
public static class StorySkin
{
    public const string RomanceTexture = "efe_feeling_01";
    public const string FunTexture = "efe_feeling_06_02";
    public const string GloomTexture = "efe_feeling_07";

    private static readonly string[] AtlasNames = ["Skin_01_Atlas", "Skin_02_Atlas", "Skin_03_Atlas"];
    private static readonly string[] MaskNames = ["adv_chara_frame_my_mask", "adv_chara_frame_opponent_mask"];
    private static readonly Atlas BuiltInAtlas = BuiltInSkin.CreateAtlas();
    private static readonly Dictionary<string, Picture> Pictures = [];

    public static Atlas Atlas { get; private set; } = BuiltInAtlas;

    /// <summary>Null when the skin has no colour set.</summary>
    public static SkinParameter? Parameter { get; private set; }

    public static Step Load(int skinId)
    {
        Reset();
        var atlas = new Atlas(BuiltInAtlas);
        var sheets = Array.ConvertAll(AtlasNames, name => Loader.LoadSkin(skinId, name, typeof(SkinAtlas)));
        var pictures = MaskNames.Concat([RomanceTexture, FunTexture, GloomTexture])
            .ToDictionary(name => name, name => Loader.LoadSkin(skinId, name, typeof(Picture)));
        var colors = Loader.LoadSkin(skinId, nameof(SkinParameter), typeof(SkinParameter));

        foreach (var load in sheets)
        {
            yield return load;
            load.GetAsset<SkinAtlas>()?.AddTo(atlas);
        }

        foreach (var (name, load) in pictures)
        {
            yield return load;
            if (load.GetAsset<Picture>() is { } picture)
            {
                Pictures[name] = picture;
            }
        }

        yield return colors;
        (Atlas, Parameter) = (atlas, colors.GetAsset<SkinParameter>());
    }

    public static void Reset()
    {
        (Atlas, Parameter) = (BuiltInAtlas, null);
        Pictures.Clear();
    }

    /// <summary>The shape of a portrait's window: side 0 is the reader's, side 1 the other.</summary>
    public static Picture? FrameMask(int side) => Pictures.GetValueOrDefault(MaskNames[side]);

    public static Art? Feeling(string name) => Pictures.TryGetValue(name, out var picture) ? new PictureArt(picture) : null;

    /// <summary>For layouts: a sprite of the skin.</summary>
    public static Sprite Sprite(string name, Vector2 size, int depth = 0) =>
        new Node(name).Add(new Sprite { SpriteName = name, Atlas = Atlas, Size = size, Depth = depth });
}
