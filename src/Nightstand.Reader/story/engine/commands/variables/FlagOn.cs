/*
 * Sets a flag by storing 1 as a book parameter. SetCommand does so in the running book and
 * ProgressSimulate in the book it is given, both through Apply, so the two cannot drift apart.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"flag_on": sets one of the book's flags.</summary>
public sealed class FlagOn : Base
{
    public override void SetCommand(Command command) => Apply(command, Book, main.OriginalBookId);

    public override int ProgressSimulate(
        Main main, Command command, ScriptData script, int progress,
        Data.Book.Manager book, Data.Chapter.Manager chapter, Data.Global.Manager global)
    {
        Apply(command, book, main.OriginalBookId);
        return progress + 1;
    }

    private void Apply(Command command, Data.Book.Manager book, int bookId) =>
        book.SetParameter(bookId, StoryCode.OfBook(ArgNext(command)), 1);
}
