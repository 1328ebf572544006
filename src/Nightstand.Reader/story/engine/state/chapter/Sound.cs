namespace Nightstand.Reader.Adv.Data.Chapter;

/// <summary>The music and looping effects to bring back when the stage is rebuilt.</summary>
public sealed class Sound
{
    public const int NoMusic = -1;

    public int bgmId;
    public bool bPause;
    public float fadeTime;
    public List<int> seIds = [];
}
