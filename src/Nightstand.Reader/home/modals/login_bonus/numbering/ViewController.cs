namespace Nightstand.Reader.LoginBonus.Numbering;

public sealed partial class ViewController : UIBase
{
    public static readonly Template<ViewController> Template = new("LoginBonus_Numbering", _ => throw new NotImplementedException());
}
