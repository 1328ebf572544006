namespace Nightstand.Reader.Adv.Commands;

/// <summary>"close_next_chapter": ends the chapter and bars the next one until a parameter reaches a value.</summary>
public sealed class CloseNextChapter : Base
{
    public override void SetCommand(Command command)
    {
        var name = ArgNext(command);
        var close = Chapter.CloseChapterData;
        close.bClose = true;
        close.parameterName = StoryCode.IsParameter(name) ? StoryCode.Of(name) : name;
        close.continueValue = ArgNextInt(command);
        Script.Progress = Script.CommandCount;
    }

    public override int ProgressSimulate(
        Main main, Command command, ScriptData script, int progress,
        Data.Book.Manager book, Data.Chapter.Manager chapter, Data.Global.Manager global) => script.CommandCount;
}
