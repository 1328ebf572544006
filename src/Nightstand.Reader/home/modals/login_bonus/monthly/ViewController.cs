namespace Nightstand.Reader.LoginBonus.Monthly;

public sealed partial class ViewController : UIBase
{
    public static readonly Template<ViewController> Template = new("LoginBonus_Monthly", _ => throw new NotImplementedException());
}
