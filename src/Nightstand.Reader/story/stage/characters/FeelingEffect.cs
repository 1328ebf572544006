namespace Nightstand.Reader.Adv.Character;

/// <summary>Shows one feeling around a character's head, and removes itself when that has played.</summary>
public sealed partial class FeelingEffect : BehaviourBase
{
    private Node?[] goFeelings = [];

    /// <summary>Whether any clip or particle below the node is still going.</summary>
    public static bool IsPlaying(Node node) =>
        node.GetAllInChildren<ClipPlayer>().Exists(player => player.IsPlaying)
        || node.GetAllInChildren<ParticleEmitter>().Exists(emitter => emitter.IsAlive);

    public void Set(FeelingType type)
    {
        foreach (var (index, feeling) in goFeelings.Index())
        {
            SetActive(feeling, index == (int)type);
        }
    }

    protected override void Update()
    {
        if (!IsPlaying(Node))
        {
            Node.Destroy();
        }
    }
}
