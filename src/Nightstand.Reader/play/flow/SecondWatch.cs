namespace Nightstand.Reader.Home.Play;

/// <summary>Lets a check that is made every frame run only once for each second of the game clock.</summary>
public sealed class SecondWatch
{
    private DateTime last = DateTime.MinValue;

    public bool HasTicked()
    {
        var now = GameTimer.Now;
        if (now.Second == last.Second)
            return false;
        last = now;
        return true;
    }
}
