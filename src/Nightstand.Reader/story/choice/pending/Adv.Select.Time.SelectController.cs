/*
 * Declares a choice controller that takes the text choice's view; Init and Start throw
 * NotImplementedException.
 */
namespace Nightstand.Reader.Adv.Select.Time;

/// <summary>Runs a choice.</summary>
public sealed class SelectController : ISelectController<Text.SelectView>
{
    public void Init(Main main, SelectInfo info, Text.SelectView view) => throw new NotImplementedException();

    public Step Start() => throw new NotImplementedException();
}
