/*
 * Runs a spoken line from its arguments to its last page, and leaves to subclasses what differs
 * between one speaker and two. SetCommand reads the arguments, logs the line and lets
 * PlaceSpeakers fill Speakers. Exec and SkipExec then send each page through Present, which
 * resolves the text's variants and hands the page to PresentElsewhere or, if that gives null, to
 * the stage. Restore is a separate way in, which shows the last page without logging or placing
 * anyone.
 */
using Nightstand.Reader.Adv.Character;
using Nightstand.Reader.Adv.Message;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>A line spoken on the stage, by one character or two.</summary>
public abstract class SpeechCommand : FrontCommand
{
    private Line line = null!;

    /// <summary>The character whose look picks the text's variants.</summary>
    protected string SpeakerId { get; private set; } = "";

    protected string SpeakerName { get; private set; } = "";
    protected bool IsRead { get; private set; }

    public sealed override void SetCommand(Command command)
    {
        var text = ReadArgs(command);
        // The log gets the raw text, with its variants still unresolved.
        main.AddLog(command.id, SpeakerName, text, bChoice: false);
        PlaceSpeakers(command.id);
    }

    public sealed override Step Exec() => line.Read((page, isLast) => Present(page, text => ExecAdvText(text, isLast)));

    public sealed override Step SkipExec() => line.Read((page, _) => Present(page, _ => SkipExecAdvText()));

    /// <summary>Shows the line's last page again, fully typed, on a stage that has just been rebuilt.</summary>
    public Step Restore(Command command, DisplayPos pos)
    {
        // Speakers is not filled on this path, so the position has to come from the caller.
        ReadArgs(command);
        if (main.IsSnsVisible || line.Pages[^1] == "")
            yield break;
        var window = OpenWindow(ResolveVariants(line.Pages[^1]), pos, isNextSelect: false);
        yield return ShowFace();
        yield return window.WaitMessage(true);
    }

    /// <summary>Reads the second argument, in which the two kinds of line differ.</summary>
    protected abstract void ReadSecondArg(Command command);

    protected abstract void PlaceSpeakers(int commandId);

    /// <summary>Presents a page somewhere other than the stage; null when it belongs on the stage.</summary>
    protected virtual Step? PresentElsewhere(string text) => null;

    protected virtual bool LeadsIntoChoice(bool isLastPage) => ScriptData.IsSelectStartCommand(Script.NextCommand?.commandName);

    protected virtual void PlaceWindow(Adv.Message.Message window, DisplayPos pos)
    {
    }

    protected virtual Step ShowFace()
    {
        yield break;
    }

    private string ReadArgs(Command command)
    {
        // Each read moves on to the next argument, so these calls must keep the script's order:
        // speaker, second argument, name, text, read mark, frame type and a last number.
        SpeakerId = ArgNext(command);
        ReadSecondArg(command);
        SpeakerName = ArgNext(command);
        var text = ArgNext(command);
        IsRead = ArgNextBool(command, true);
        line = new Line(main, text, (FrameType)ArgNextInt(command), ArgNextInt(command));
        return text;
    }

    private string ResolveVariants(string page) => Text.ReplaceTag(page, Text.GetCharacterTag(main, SpeakerId));

    private Step Present(string page, Func<string, Step> onStage)
    {
        // Variants are picked when the page is shown, so they follow the look the speaker has by
        // then. In a chat the tag is empty and the page stays as written.
        var text = ResolveVariants(page);
        return PresentElsewhere(text) ?? onStage(text);
    }

    private Step ExecAdvText(string text, bool isLastPage)
    {
        main.DeleteMessage();
        yield return StepForward(panBackground: true);
        // The voice and the window wait until the background stands still.
        while (main.bg.IsScrolling)
            yield return null;
        yield return line.PlayVoice();
        main.SetCache();

        // Needs at least one speaker; Text posts its page elsewhere when it has none.
        var window = OpenWindow(text, Speakers[0].Pos, LeadsIntoChoice(isLastPage));
        yield return ShowFace();
        yield return ShowFeelings();
        yield return window.WaitMessage(false);
    }

    private Step SkipExecAdvText()
    {
        main.DeleteMessage();
        yield return StepForward(panBackground: false);
        main.SetCache();
        yield return ShowFeelings();
    }

    private Adv.Message.Message OpenWindow(string text, DisplayPos pos, bool isNextSelect)
    {
        var window = main.CreateMessage(bNarration: false);
        window.IsNextSelect = isNextSelect;
        PlaceWindow(window, pos);
        window.StartMessage(SpeakerName, text, pos, line.Frame, DirectionPosition.Center);
        return window;
    }

    private Step ShowFeelings()
    {
        foreach (var speaker in Speakers)
        {
            // A speaker without a frame keeps its feeling for a later line.
            if (FrameOf(speaker) is not { } frame)
                continue;
            if (speaker.Character.FeelingType != FeelingType.None && !IsSkipping)
                main.SetCharaEffect(frame, speaker.Character.FeelingType);
            // Cleared once used, so a line of several pages plays the effect on its first page
            // only. Skipping clears it too, without playing it.
            speaker.Character.FeelingType = FeelingType.None;
        }
        while (SpeakerFrames.Any(frame => frame.Chara is { IsProccessing: true }))
            yield return null;
    }
}
