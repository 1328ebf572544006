namespace Nightstand.Reader.Developer;

partial class DebugMenu
{
    public void MakeSceneChange() => throw new NotImplementedException();

    public void MakeUserData() => throw new NotImplementedException();

    public void MakeConnectServer() => throw new NotImplementedException();

    public void MakeCrashlytics() => throw new NotImplementedException();

    public void MakeTimeDebug() => throw new NotImplementedException();

    public void ToAdvChapter() => throw new NotImplementedException();

    public void MakeDebugLog() { }

    public void MakeAds() { }

    private void MakeUnnamedScenes() => throw new NotImplementedException();

    private void MakeTools() => throw new NotImplementedException();
}
