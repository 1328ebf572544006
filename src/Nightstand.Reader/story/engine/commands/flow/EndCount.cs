/*
 * Marks an ending in the chapter's flags and reports it. SetCommand sets the mark and saves the
 * cache; Exec then posts the value built from the flags and updates the local record when the call
 * is over.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"end_count": records an ending as reached and tells the server, also while skipping.</summary>
public sealed class EndCount : Base
{
    public override void SetCommand(Command command)
    {
        Chapter.FlagEndData.PassEnd(ArgNext(command));
        main.SetCache();
    }

    public override Step Exec()
    {
        var call = new BookGetEnd { IsDisplayModalIfFailed = true };
        call.post_data.chapter_id = main.ChapterId;
        call.post_data.end = Chapter.FlagEndData.ToEndValueForGetEnd(main.BookId);
        yield return call.Send();
        Chapter.FlagEndData.LocalEndUpdate(main.BookId);
    }

    public override Step SkipExec() => Exec();
}
