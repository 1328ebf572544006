/*
 * Wraps the SoundSource on its node and watches for its end. Play hands over the clip and settings
 * and starts it; Update later finds it silent and, if IsDestroyIfFinished is set, discards the
 * node and reports through OnFinish.
 */
namespace Nightstand.Reader.Sound;

public enum SoundType
{
    None,
    BGM,
    SE,
    VOICE,
}

/// <summary>One playing sound, on a node of its own.</summary>
public sealed class SoundObject : BehaviourBase
{
    private SoundSource audioSource = null!;

    public Action? OnFinish { get; set; }

    public SoundType SoundType { get; set; }

    public int Id { get; set; }

    public bool IsDestroyIfFinished { get; set; }

    public bool IsPlaying => audioSource.IsPlaying;

    public bool IsMute
    {
        get => audioSource.Mute;
        set => audioSource.Mute = value;
    }

    public float Volume
    {
        get => audioSource.Volume;
        set => audioSource.Volume = value;
    }

    public void Play(SoundClip clip, bool loop, float volume, bool mute)
    {
        (audioSource.Clip, audioSource.Loop, Volume, IsMute) = (clip, loop, volume, mute);
        audioSource.Play();
    }

    public void Stop() => audioSource.Stop();

    public void Pause() => audioSource.Pause();

    public void Resume() => audioSource.Resume();

    /// <summary>Ends the sound for good, without <see cref="OnFinish"/>.</summary>
    public void Discard()
    {
        Stop();
        // Stopping makes IsPlaying false, so Update must be kept from taking this for a natural
        // end and calling OnFinish.
        Enabled = false;
        Node.Destroy();
    }

    protected override void OnCreate() => audioSource = Node.GetOrAdd<SoundSource>();

    protected override void Update()
    {
        // A sound not yet started also counts as finished, so Play must follow creation before the
        // next Update.
        if (!IsDestroyIfFinished || IsPlaying)
            return;
        Discard();
        OnFinish?.Invoke();
    }

    protected override void OnDestroy()
    {
        audioSource.Clip = null;
        base.OnDestroy();
    }
}
