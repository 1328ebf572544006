namespace Nightstand.Reader.Home.Modal;

partial class ModalManager
{
    /// <summary>The bookshelf home's chapter-start modal: wait until it is ready, then set it up from a book and open it.</summary>
    public static ChapterStartModal GetChapterStartModal() => Create(ChapterStartModal.Template);
}
