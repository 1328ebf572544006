namespace Nightstand.Reader.Adv.Commands;

/// <summary>"trophy": awards a trophy, also while skipping, and shows it in a balloon.</summary>
public sealed class Trophy : Base
{
    private string code = "";

    public override void SetCommand(Command command)
    {
        code = ArgNext(command);
        main.ApiGetTrophy(code);
    }

    public override Step Exec()
    {
        main.StartTrophy(code);
        yield break;
    }
}
