namespace Nightstand.Reader;

/// <summary>The app's render layers, which decide the camera that draws a node.</summary>
public static class RenderLayer
{
    public enum Kind
    {
        Default = 0,
        UI = 5,
        AdvBg = 8,
        AdvCharacter = 9,
        StillShare = 10,
        Modal = 11,
        AdvCharaRender = 12,
    }

    public static void ChangeLayer(Node? node, Kind kind) => node.OrNull()?.SetLayer((int)kind);

    /// <summary>The culling mask of a camera that sees these layers.</summary>
    public static int Mask(params Kind[] kinds) => Camera.MaskOf([.. kinds.Select(kind => (int)kind)]);
}
