/*
 * Logs the post by its command id when the command is read, then has the chat view add the image
 * and waits for it; without a view, nothing is shown.
 */
using Nightstand.Reader.Adv.Sns;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sns_image": posts a photo or a stamp.</summary>
public sealed class SnsImage : Base
{
    private string profileId = "";
    private string name = "";
    private string generalImageId = "";
    private ImageType imageType;
    private bool bReaded;

    public override void SetCommand(Command command)
    {
        profileId = ArgNext(command);
        name = ArgNext(command);
        generalImageId = ArgNext(command);
        imageType = (ImageType)ArgNextInt(command);
        // A missing or unreadable flag counts as read.
        bReaded = ArgNextBool(command, true);
        main.AddSnsLog(command.id);
    }

    public override Step Exec()
    {
        if (main.SnsViewController is { } chat)
            yield return chat.AddImage(profileId, name, generalImageId, imageType, bReaded);
    }
}
