namespace Nightstand.Engine;

/// <summary>Plays animation clips on its node's tree, one at a time.</summary>
public sealed class ClipPlayer : Component
{
    [NotCloned] private readonly Dictionary<string, Node?> targets = [];
    private AnimationClip? current;
    private bool hasJustBegun;

    public ClipPlayer() { }

    /// <summary>The first clip is the default one.</summary>
    public ClipPlayer(params AnimationClip[] clips) => Clips = clips;

    public AnimationClip[] Clips { get; set; } = [];

    /// <summary>The clip last played, or the default one.</summary>
    public AnimationClip? Clip => current ?? Clips.FirstOrDefault();

    /// <summary>Plays the default clip each time the player is shown or enabled.</summary>
    public bool PlaysWhenShown { get; set; }

    /// <summary>Plays the default clip when the button on the same node is clicked.</summary>
    public bool PlaysOnClick { get; set; }

    /// <summary>A negative speed plays backwards.</summary>
    public float Speed { get; set; } = 1;

    public float Time { get; private set; }

    [field: NotCloned]
    public bool IsPlaying { get; private set; }

    /// <summary>Plays the named or the default clip from its start, or from its end when the speed is negative.</summary>
    public void Play(string? name = null)
    {
        current = name is null ? Clips.FirstOrDefault() : Array.Find(Clips, clip => clip.Name == name);
        if (current is null)
        {
            Log.ReportDefect($"{Node.Path} has no clip \"{name}\".");
            return;
        }
        targets.Clear();
        IsPlaying = hasJustBegun = true;
        Seek(Speed < 0 ? current.Length : 0);
    }

    /// <summary>Leaves the tree as it is now.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Shows the clip at a time, playing or not.</summary>
    public void Seek(float time)
    {
        Time = Math.Clamp(time, 0, Clip?.Length ?? 0);
        Clip?.Sample(Find, Time);
    }

    /// <summary>Jumps a clip that is playing once to its end.</summary>
    public void Skip()
    {
        if (IsPlaying && Clip is { Loops: false } clip)
            Advance(clip, Speed < 0 ? -clip.Length : clip.Length);
    }

    protected override void OnEnable()
    {
        if (PlaysWhenShown)
            Play();
    }

    // Whoever waits for the clip would otherwise wait for ever.
    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (IsPlaying && Clip is { } clip)
            Advance(clip, Clock.DeltaTime * Speed);
    }

    private void Advance(AnimationClip clip, float seconds)
    {
        var (from, to) = (hasJustBegun ? Time - seconds : Time, Time + seconds);
        var isPastEnd = Speed < 0 ? to <= 0 : to >= clip.Length;
        var wraps = isPastEnd && clip is { Loops: true, Length: > 0 };
        var wrapped = wraps ? (to % clip.Length + clip.Length) % clip.Length : to;
        hasJustBegun = false;
        IsPlaying = !isPastEnd || wraps;
        Seek(wrapped);
        foreach (var method in clip.EventsBetween(from, to))
            Node.Send(method);
        foreach (var method in wraps ? clip.EventsBetween(wrapped - seconds, wrapped) : [])
            Node.Send(method);
    }

    private Node? Find(string name)
    {
        if (!targets.TryGetValue(name, out var node))
        {
            targets[name] = node = name == "" ? Node : Node.Find(name);
            if (node is null)
                Log.ReportDefect($"{Node.Path} has nothing called \"{name}\" to animate.");
        }
        return node;
    }
}
