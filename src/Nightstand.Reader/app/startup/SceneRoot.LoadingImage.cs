namespace Nightstand.Reader;

partial class SceneRoot
{
    private StepHandle? coLoadingImage;

    /// <summary>Loads a picture of the content server and waits for it; the picture is null if that failed.</summary>
    private static IWaitable LoadPicture(string path, bool highPriority, Action<Picture?> onLoaded)
    {
        var hasReported = false;
        GeneralImage.Manager.Load(path, highPriority: highPriority, onFinish: picture =>
        {
            hasReported = true;
            onLoaded(picture);
        });
        return Wait.Until(() => hasReported);
    }

    /// <summary>Swaps the splash for one of the server's pictures, with the bar going on where it was.</summary>
    private static Step SetLoadingImage()
    {
        yield return Wait.While(() => Loading.ExistLogoAnime && !Loading.IsLogoAnimeFinished);
        if (Loading.IsDispBook || UserData.LoadingImage.Count == 0 || UserData.GetRandomLoadingImage() is not { Length: > 0 } path)
            yield break;

        Picture? picture = null;
        yield return LoadPicture(path, highPriority: false, loaded => picture = loaded);
        if (picture is null)
            yield break;

        var (target, shown) = (Loading.Progress?.Current ?? 0, Loading.Progress?.SliderValue ?? 0);
        Loading.BookImageOn(picture);
        Loading.Progress?.SetCurrent(target);
        Loading.Progress?.SliderValue = shown;
    }

    /// <summary>A picture that came late would cover whatever has taken the splash's place.</summary>
    private void StopLoadingImage() => StopStep(coLoadingImage);
}
