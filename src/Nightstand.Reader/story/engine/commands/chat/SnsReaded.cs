namespace Nightstand.Reader.Adv.Commands;

/// <summary>"sns_readed": marks every post as read.</summary>
public sealed class SnsReaded : Base
{
    public override Step Exec()
    {
        main.SnsViewController?.SetReadedAll();
        yield break;
    }
}
