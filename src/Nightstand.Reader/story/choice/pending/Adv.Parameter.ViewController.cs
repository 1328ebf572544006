/*
 * Declares the calls of the parameter panel: Init with the codes to show, In and Out, and changes
 * of value by code. IsIgnoreOut is the one member that holds state; the others throw
 * NotImplementedException.
 */
namespace Nightstand.Reader.Adv.Parameter;

/// <summary>The parameter panel.</summary>
public sealed class ViewController : UIBase
{
    public static Template<ViewController> Template => throw new NotImplementedException();

    public bool IsIgnoreOut { get; set; }

    public void Init(Main main, Data.Book.Manager book, Network.ParameterType type, int bookId, string[] codes) => throw new NotImplementedException();

    public void In() => throw new NotImplementedException();

    public void Out(float waitTime) => throw new NotImplementedException();

    public Step WaitParameterIn() => throw new NotImplementedException();

    public void ChangeValue(string code, int oldValue, int newValue) => throw new NotImplementedException();

    public void SetValueForView(string code, int value) => throw new NotImplementedException();
}
