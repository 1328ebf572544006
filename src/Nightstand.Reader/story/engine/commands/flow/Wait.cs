namespace Nightstand.Reader.Adv.Commands;

/// <summary>"wait": holds the script for some seconds.</summary>
public sealed class Wait : Base
{
    private float sec;

    public override void SetCommand(Command command) => sec = ArgNextFloat(command);

    public override Step Exec() => WaitUnlessSkipping(sec);
}
