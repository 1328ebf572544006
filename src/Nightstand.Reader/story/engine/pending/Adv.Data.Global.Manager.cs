/*
 * Types the story state shared between books; loading, overwriting and saving all throw
 * NotImplementedException when called.
 */
namespace Nightstand.Reader.Adv.Data.Global;

/// <summary>The story state that all books share.</summary>
public sealed class Manager
{
    public bool Load() => throw new NotImplementedException();

    public void Overwrite(Network.Api.ChapterStartReply.GameParameter[] parameters) => throw new NotImplementedException();

    public void Save() => throw new NotImplementedException();
}
