namespace Nightstand.Reader.Sound;

/// <summary>Plays the app's music, sound effects and voices. A sound whose clip cannot be found is simply not heard.</summary>
public sealed partial class Manager : BehaviourSingleton<Manager>
{
    public const int TapSE = 1;
    public const int DecideSE = 2;
    public const int ModalSE = 3;
    public const int FavoriteSE = 5;
    public const int RewardSE = 9;
    public const int StampSE = 207;

    /// <summary>For this long after a button's sound, a dialog makes none of its own.</summary>
    private const float ButtonSoundSeconds = 0.5f;

    private const float MusicUnderVoice = 0.5f;

    private readonly List<SoundObject> loopSes = [];
    private AssetRequest[] defaultClips = [];
    private double lastButtonSeTime = double.NegativeInfinity;
    private SoundObject? currentVoice;
    private bool bMute;

    /// <summary>One-shot effects that are already playing are left as they are.</summary>
    public static bool IsMute
    {
        get => Instance.bMute;
        set
        {
            var self = Instance;
            self.bMute = value;
            foreach (var sound in self.loopSes.Append(self.currentBgm).Append(self.currentVoice))
                sound.OrNull()?.IsMute = value;
        }
    }

    public static void PlaySE(int id, bool bLoop = false)
    {
        if (id is TapSE or DecideSE or FavoriteSE)
            Instance.lastButtonSeTime = Clock.Time;
        StartStepByInstance(Instance.LoadClip(id, clip => PlaySE(id, clip, bLoop)));
    }

    public static void PlaySE(int id, SoundClip? clip, bool bLoop = false)
    {
        if (clip is null)
            return;
        var sound = Instance.PlayOnce("SE", SoundType.SE, id, clip, bLoop);
        if (bLoop)
            Instance.loopSes.Add(sound);
    }

    /// <summary>Stops the looping effects of that id; one-shot effects end by themselves.</summary>
    public static void StopSE(int id) => Instance.StopLoops(sound => sound.Id == id);

    public static void StopAllSE() => Instance.StopLoops(_ => true);

    public static void PlayTapSE() => PlaySE(TapSE);

    public static void PlayDecideSE() => PlaySE(DecideSE);

    public static void PlayModalSE()
    {
        if (Clock.Time - Instance.lastButtonSeTime >= ButtonSoundSeconds)
            PlaySE(ModalSE);
    }

    /// <summary>Lowers the music while it speaks. An earlier voice plays on to its end.</summary>
    public static void PlayVoice(int id, SoundClip? clip)
    {
        if (clip is null)
            return;
        var voice = Instance.currentVoice = Instance.PlayOnce("Voice", SoundType.VOICE, id, clip, loop: false);
        voice.OnFinish = () => BgmVolume = 1;
        BgmVolume = MusicUnderVoice;
    }

    public static void StopVoice()
    {
        Instance.currentVoice.OrNull()?.Discard();
        Instance.currentVoice = null;
        BgmVolume = 1;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Decoding them here would hold up the first picture.
        defaultClips = [.. Enumerable.Range(0, ModalSE + 1).Select(id => BuiltIn.Assets.LoadAsync($"sound/{id}", typeof(SoundClip)))];
    }

    private Step LoadClip(int id, Action<SoundClip?> onLoaded)
    {
        // One asked for before it is decoded is decoded at once, so that it is still heard in the frame of its tap.
        var clip = defaultClips.ElementAtOrDefault(id) is { } builtIn
            ? builtIn.Get<SoundClip>() ?? (builtIn.IsDone ? null : BuiltIn.Assets.Load<SoundClip>($"sound/{id}"))
            : null;
        if (clip is null)
        {
            var load = AssetBundles.Manager.LoadAsset(AssetBundles.Utility.GetSoundAssetBundleName(id), $"{id}", typeof(SoundClip));
            yield return load;
            clip = load.GetAsset<SoundClip>();
        }
        onLoaded(clip);
    }

    private SoundObject PlayOnce(string name, SoundType type, int id, SoundClip clip, bool loop)
    {
        var sound = Node.AddChild(name).Add(new SoundObject { SoundType = type, Id = id, IsDestroyIfFinished = true });
        sound.Play(clip, loop, volume: 1, bMute);
        return sound;
    }

    private void StopLoops(Predicate<SoundObject> match)
    {
        loopSes.FindAll(match).ForEach(sound => sound.OrNull()?.Discard());
        loopSes.RemoveAll(match);
    }
}
