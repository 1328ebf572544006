namespace Nightstand.Reader.Adv.Commands;

/// <summary>"signboard": a caption that names the place.</summary>
public sealed class Signboard : Base
{
    private string code = "";

    public override void SetCommand(Command command) => code = ArgNext(command);

    public override Step Exec() => main.OpenSignboard(code);
}
