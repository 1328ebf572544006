/*
 * Keeps the shown picture in step with requestImage. A loop compares it each frame with
 * currentImage, the last one tried, and loads it when they differ, so changing the picture takes
 * no more than setting requestImage.
 */
namespace Nightstand.Reader.Home_Anime.CharacterSelect;

partial class PlayPanel
{
    public const string CharacterImageTag = "CharaImage";

    protected string requestImage = "";

    private string currentImage = "";
    private StepHandle? charaImageLoop;

    /// <param name="picture">Null while another one is on its way.</param>
    protected abstract void ShowPicture(Picture? picture);

    /// <summary>Runs on the scene manager, so that a hidden panel gets its picture too.</summary>
    private Step ImageLoaderLoop()
    {
        while (true)
        {
            yield return null;
            if (currentImage != requestImage && bookData is not null)
                yield return LoadRequestedImage();
        }
    }

    private Step LoadRequestedImage()
    {
        currentImage = requestImage;
        ShowPicture(null);
        var (picture, isFinished, hasFailed) = ((Picture?)null, false, false);
        GeneralImage.Manager.Load(
            currentImage, loaded => (picture, isFinished) = (loaded, true), tag: CharacterImageTag, highPriority: true,
            onError: _ => hasFailed = true);
        yield return Wait.Until(() => isFinished);

        // A picture that arrives after the request has changed is dropped, and the loop then loads
        // the newer one. After an error currentImage is kept, so the same image is not tried again
        // until another is requested.
        if (picture is not null && currentImage == requestImage)
            ShowPicture(picture);
        else if (picture is null && !hasFailed)
            currentImage = "";
    }
}
