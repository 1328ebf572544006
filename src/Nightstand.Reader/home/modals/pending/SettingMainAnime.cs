namespace Nightstand.Reader.Home_Anime.Setting;

public sealed class SettingMainAnime : UIBase
{
    public static SettingMainAnime? Instance { get; private set; }

    public bool IsOpen { get; private set; }

    public void CloseSetting() => throw new NotImplementedException();
}
