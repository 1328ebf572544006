namespace Nightstand.Reader.Adv.Character;

partial class Character
{
    /// <summary>The size of a portrait's window, which shows head and shoulders.</summary>
    public static readonly Vector2 PortraitSize = new(440, 550);

    private const float PortraitDrop = -120;

    /// <summary>For layouts: a full figure.</summary>
    public static Character Figure()
    {
        var node = new Node("Character");
        node.Add(new Panel { FadesAsOne = true });
        return node.Add<Character>();
    }

    /// <summary>For layouts: a window of <see cref="PortraitSize"/> on a figure, whose parent may be moved behind it.</summary>
    public static Node Portrait(out Character chara)
    {
        chara = Figure();
        chara.Node.Y = PortraitDrop;
        chara.window = new Node("Window", new Node("CharaRoot", chara)).Add(new Panel { Clip = Rect.Centered(default, PortraitSize) });
        chara.TextureMask = StorySkin.FrameMask(0);
        return chara.window.Node;
    }
}
