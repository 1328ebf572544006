namespace Nightstand.Reader.Adv.Select.Image;

/// <summary>The options of an image choice.</summary>
public sealed class SelectView : UIBase
{
    public static Template<SelectView> Template => throw new NotImplementedException();
}
