namespace Nightstand.Reader.LoginBonus.Beginner;

public sealed partial class ViewController : UIBase
{
    public static readonly Template<ViewController> Template = new("LoginBonus_Beginner", _ => throw new NotImplementedException());
}
