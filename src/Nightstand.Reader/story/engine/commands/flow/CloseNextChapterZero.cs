namespace Nightstand.Reader.Adv.Commands;

/// <summary>"close_next_chapter_zero": when a parameter is above zero, ends the chapter and bars the next one until it is reset.</summary>
public sealed class CloseNextChapterZero : Base
{
    public override void SetCommand(Command command)
    {
        var name = ArgNext(command);
        var code = name is ['P' or 'F', ..] ? StoryCode.OfBook(name) : name;
        if (Book.GetParameter(code) <= 0)
            return;

        var close = Chapter.CloseChapterData;
        close.bClose = close.bZeroInitialize = true;
        close.parameterName = code;
        Script.Progress = Script.CommandCount;
    }

    public override int ProgressSimulate(
        Main main, Command command, ScriptData script, int progress,
        Data.Book.Manager book, Data.Chapter.Manager chapter, Data.Global.Manager global) => script.CommandCount;
}
