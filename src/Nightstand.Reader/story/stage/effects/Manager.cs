/*
 * Starts, ends and skips effects by id, keeping the running ones in objects and mirroring them in
 * the chapter's DirectionData. Init must come first, as the other steps go through main. Start
 * creates an effect and listens to it: OnFinished leads to End, which undoes it and then destroys
 * its node, and OnLost leads to Forget, which drops its record.
 */
using Nightstand.Reader.Adv.Character;
using Effect = Nightstand.Reader.Adv.Direction.Object.Base;

namespace Nightstand.Reader.Adv.Direction;

/// <summary>Runs the numbered screen effects, at most one of each, and keeps the chapter's record of which are running.</summary>
public sealed class Manager
{
    private const int InterfaceEffectId = 20;

    private readonly OrderedDictionary<int, Effect> objects = [];
    private Main main = null!;

    public void Init(Main player) => main = player;

    /// <summary>The effects that end by themselves, and so can be waited for and skipped.</summary>
    public static bool IsOneShot(int id) => id is (>= 1 and <= 6) or (>= 20 and <= 34 and not (25 or 27 or 28 or 33));

    public bool IsExecute(int id) => objects.ContainsKey(id);

    /// <summary>
    /// Does nothing for an id that is running or has no template. The callbacks are attached after
    /// Init, so an effect cannot report its end from Prepare.
    /// </summary>
    public void Start(int id, float time, Color color, bool bBgOnly, float blurSize, DisplayPos pos)
    {
        // One that hangs on a background which is fading away does not count as running.
        var isRunning = objects.TryGetValue(id, out var running) && (!IsOnBackground(id) || running.Node.Parent == main.bg.Root);
        if (isRunning || EffectTemplates.Find(id) is not { } template)
        {
            return;
        }

        running?.Node.Destroy();
        var effect = objects[id] = Create(template, id);
        main.chapterDataManager.DirectionData.Add(id, time, color, bBgOnly, blurSize, pos);
        effect.Init(id, time, color, bBgOnly, blurSize, pos, main);
        effect.OnFinished = End;
        effect.OnLost = Forget;
    }

    public void End(int id)
    {
        if (objects.TryGetValue(id, out var effect))
        {
            // Frees the id at once, though the effect may take time to settle before its node
            // goes.
            Forget(effect);
            main.StartStep(effect.Finish(() => effect.Node.Destroy()));
        }
    }

    /// <summary>
    /// Works on a copy of the keys, because End removes entries.
    /// </summary>
    public void EndAll() => objects.Keys.ToList().ForEach(End);

    public void Skip() => objects.Values.Where(effect => IsOneShot(effect.DirectionId)).ToList().ForEach(effect => effect.Skip());

    private static bool IsOnBackground(int id) => id is >= 12 and <= 19;

    private Effect Create(ITemplate<Effect> template, int id)
    {
        if (!IsOnBackground(id))
        {
            return template.Instantiate(id == InterfaceEffectId ? main.scene.transUiRoot : main.Node);
        }

        var effect = template.Instantiate(main.bg.Root);
        RenderLayer.ChangeLayer(effect, RenderLayer.Kind.AdvBg);
        // Cancels the background's own scale: at 1.25 the effect gets 0.8, and so keeps its normal
        // size.
        effect.Node.Scale = Vector2.One / main.bg.Root.Scale;
        return effect;
    }

    private void Forget(Effect effect)
    {
        // An effect destroyed late may find its id taken by a newer one, whose entry must stay.
        if (ReferenceEquals(objects.GetValueOrDefault(effect.DirectionId), effect))
        {
            objects.Remove(effect.DirectionId);
            main.chapterDataManager.DirectionData.Remove(effect.DirectionId);
        }
    }
}
