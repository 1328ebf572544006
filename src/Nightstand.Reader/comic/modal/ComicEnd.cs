namespace Nightstand.Reader.Comic.Modal;

/// <summary>Shown past the last page: the next chapter, the end of the book, and other comics.</summary>
public sealed class ComicEnd : UIBase
{
    // TODO: the modal, its roads and its recommendations.
    public static readonly Template<ComicEnd> Template = new("ComicEnd", _ => throw new NotImplementedException());

    /// <summary>Runs when the modal has closed back to the reader.</summary>
    public Action? OnCancel { get; set; }

    /// <summary>The end-of-chapter routine, not yet started; the roads that leave the scene run it first.</summary>
    public void Init(int bookId, int chapterId, Step endChapterProc) => throw new NotImplementedException();

    public Step Open() => throw new NotImplementedException();
}
