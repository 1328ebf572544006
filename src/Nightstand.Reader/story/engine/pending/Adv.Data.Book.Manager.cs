/*
 * Gives a book's story state a type with loading, overwriting, caching and saving; each member
 * throws NotImplementedException, so a call ends there.
 */
namespace Nightstand.Reader.Adv.Data.Book;

/// <summary>A book's story state.</summary>
public sealed class Manager
{
    public CustomCharacter CustomCharaData => throw new NotImplementedException();

    public bool Load(int bookId) => throw new NotImplementedException();

    public void Overwrite(Network.Api.ChapterStartReply reply) => throw new NotImplementedException();

    public void SetCache() => throw new NotImplementedException();

    public void Save() => throw new NotImplementedException();
}
