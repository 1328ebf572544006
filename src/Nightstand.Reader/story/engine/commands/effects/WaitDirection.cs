namespace Nightstand.Reader.Adv.Commands;

/// <summary>"wait_direction": waits for a screen effect that ends by itself.</summary>
public sealed class WaitDirection : Base
{
    private int id;

    public override void SetCommand(Command command) => id = ArgNextInt(command);

    public override Step Exec() => main.WaitOneShotEffect(id);

    public override void Skip() => main.directionManager.Skip();
}
