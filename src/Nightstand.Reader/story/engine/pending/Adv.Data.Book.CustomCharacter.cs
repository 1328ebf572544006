namespace Nightstand.Reader.Adv.Data.Book;

/// <summary>A book's custom characters.</summary>
public sealed class CustomCharacter
{
    public void ClearChapterData() => throw new NotImplementedException();
}
