namespace Nightstand.Reader.LoginBonus.Event;

public sealed partial class Modal : UIBase
{
    public static readonly Template<Modal> Template = new("LoginBonus_Event", _ => throw new NotImplementedException());
}
