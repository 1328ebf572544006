namespace Nightstand.Reader;

/// <summary>Draws what is on and below its node, such as particles, in front of the widgets around it.</summary>
public sealed class RenderFrontOfUI : BehaviourBase
{
    public int rQueue = 4000;

    protected override void OnStart() => Node.GetOrAdd<Panel>().StartingRenderQueue = rQueue;
}
