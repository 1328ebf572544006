/*
 * Declares the choice controller for the text SelectView; Init and Start throw
 * NotImplementedException.
 */
namespace Nightstand.Reader.Adv.Select.Text;

/// <summary>Runs a choice.</summary>
public sealed class SelectController : ISelectController<SelectView>
{
    public void Init(Main main, SelectInfo info, SelectView view) => throw new NotImplementedException();

    public Step Start() => throw new NotImplementedException();
}
