namespace Nightstand.Reader.Adv.Commands;

/// <summary>"balloon": shows a parameter balloon with a name and no value.</summary>
public sealed class Balloon : Base
{
    private string name = "";

    public override void SetCommand(Command command) => name = ArgNext(command);

    public override Step Exec()
    {
        main.StartBalloon(name, 0, "");
        yield break;
    }
}
