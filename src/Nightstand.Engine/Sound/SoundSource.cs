namespace Nightstand.Engine;

/// <summary>Plays one clip at a time. It keeps time by the frame, so it behaves the same with and without a sound device.</summary>
public sealed class SoundSource : Component
{
    [NotCloned] private Voice? voice;
    [NotCloned] private float secondsLeft;

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public SoundClip? Clip { get; set; }

    public bool Loop { get; set => Change(ref field, value); }

    public float Volume { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public bool Mute { get; set => Change(ref field, value); }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => voice is { IsPaused: false };

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        secondsLeft = Clip.Seconds;
        voice = new Voice(Clip);
        Steer();
        Mixer.Add(voice);
    }

    public void Stop()
    {
        if (voice is not null)
            Mixer.Remove(voice);
        voice = null;
    }

    public void Pause() => voice?.IsPaused = true;

    public void Resume() => voice?.IsPaused = false;

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        secondsLeft -= Clock.DeltaTime;
        if (secondsLeft > 0)
            return;
        if (Loop)
            secondsLeft += voice!.Clip.Seconds;
        else
            voice = null; // The device lags a little, so the mixer is left to play the tail.
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void Change<T>(ref T current, T value)
    {
        current = value;
        Steer();
    }

    private void Steer()
    {
        voice?.Gain = Mute ? 0 : Volume;
        voice?.Loops = Loop;
    }
}
