/*
 * Types a chapter's story state; both members throw NotImplementedException when they are used.
 */
namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>A chapter's story state.</summary>
public sealed class Manager
{
    public List<int> ChoicedWordIds => throw new NotImplementedException();

    public bool Load(string chapterCode) => throw new NotImplementedException();
}
