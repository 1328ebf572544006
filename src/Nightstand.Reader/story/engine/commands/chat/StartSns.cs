/*
 * Sets the header text before taking the current room, then marks that room visible and not
 * suspended. Exec opens the chat from the same room once the message is removed, and does so when
 * skipping too.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"start_sns": opens a chat room, with the posts it already has.</summary>
public sealed class StartSns : Base
{
    private Data.Chapter.Sns.Data room = null!;

    public override void SetCommand(Command command)
    {
        main.CurrentSnsHeaderText = ArgNext(command);
        room = main.CurrentSnsRoom;
        room.RightCharaProfileId = ArgNext(command);
        room.BgGeneralImageId = ArgNext(command);
        room.IsVisible = true;
        room.IsSuspend = false;
    }

    public override Step Exec()
    {
        main.DeleteMessage();
        yield return main.StartSns(room.HeaderText, room.RightCharaProfileId, room.BgGeneralImageId);
    }

    public override Step SkipExec() => Exec();
}
