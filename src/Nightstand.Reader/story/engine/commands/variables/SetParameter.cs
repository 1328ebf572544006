/*
 * Changes a book parameter in SetCommand and leaves only the display to Exec, so the new value is
 * stored even if nothing is shown. The field old links the two, as the panel starts from it.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"set_parameter": changes one of the book's parameters, and shows it in a balloon and on the panel.</summary>
public sealed class SetParameter : ParameterCommand
{
    private int old;

    public override void SetCommand(Command command) => Apply(command, Book, main.OriginalBookId);

    public override Step Exec()
    {
        if (IsSkipping)
        {
            // While skipping, the panel is refreshed at once, with no balloon or animation.
            main.ParameterInit();
            yield break;
        }
        ShowBalloon();
        var current = Book.GetParameter(Code);
        if (!Chapter.ParameterData.IsDisp(Code) || current == old)
            yield break;

        main.ParameterIn();
        // The panel comes in with the old value and then changes: for "+3" on 5 it shows 5 first,
        // then goes to 8.
        main.SetParameterForView(Code, old);
        yield return main.WaitParameterIn();
        main.ParameterChange(Code, old, current);
    }

    public override int ProgressSimulate(
        Main main, Command command, ScriptData script, int progress,
        Data.Book.Manager book, Data.Chapter.Manager chapter, Data.Global.Manager global)
    {
        Apply(command, book, main.OriginalBookId);
        return progress + 1;
    }

    private void Apply(Command command, Data.Book.Manager book, int bookId)
    {
        ReadChange(command, StoryCode.OfBook);
        // Must be read before the new value is stored.
        old = book.GetParameter(Code);
        book.SetParameter(bookId, Code, Changed(old));
    }
}
