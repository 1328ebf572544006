/*
 * Shows one character picture and swaps it when another is asked for. Init and SetCharacterInfo
 * only write requestImage; the endless loop in OnStartStep sees that it differs from currentImage
 * and lets LoadPicture fetch it. Loads therefore run one after another, and the latest request
 * wins.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.CharaIntro;

/// <summary>One page of the character introduction: a picture and a close button.</summary>
public sealed class CharaIntroDetailView : UIBase
{
    private const string CharacterImageTag = "CharaImage";

    public static readonly Vector2 Size = new(654, 872);

    public static readonly Template<CharaIntroDetailView> Template = new("CharaIntroPage", self => Kit.Card(Size.X, Size.Y,
        self.bookTexture = Kit.Picture(Size.X, Size.Y).Hidden(),
        self.closeBtn = Kit.CloseButton().At(Size.X / 2 - 56, Size.Y / 2 - 56)).Solid());

    internal ButtonWidget closeBtn = null!;

    /// <summary>
    /// Keeps a no as well as a yes, so each chapter id is looked up once per page.
    /// </summary>
    private readonly Dictionary<int, bool> existChapterDataCache = [];

    private PictureFrame bookTexture = null!;
    private InfoGetHomeData.Book? bookData;
    private string currentImage = "";
    private string requestImage = "";

    /// <summary>Cuts the picture out; without one all of it shows.</summary>
    public Art? maskTexture { get => bookTexture.Mask; set => bookTexture.Mask = value; }

    public void Init(int bookId, int index)
    {
        bookData = InGamePollingManager.HomeDataChache?.GetBook(bookId);
        SetCharacterInfo(index);
    }

    /// <summary>
    /// An index outside the list, or a missing book, keeps the earlier request and so the picture
    /// on show.
    /// </summary>
    public void SetCharacterInfo(int index) => requestImage = bookData?.character_intro.ElementAtOrDefault(index)?.image ?? requestImage;

    public bool IsExistChapterData(int chapterId) => existChapterDataCache.TryGetValue(chapterId, out var exists)
        ? exists
        : existChapterDataCache[chapterId] = SceneAdv.IsExistChapterData(chapterId);

    protected override Step OnStartStep()
    {
        while (true)
        {
            yield return Wait.While(() => requestImage == currentImage);
            yield return LoadPicture();
        }
    }

    private Step LoadPicture()
    {
        // Noted before loading, so a request that arrives meanwhile shows up as a difference
        // afterwards.
        currentImage = requestImage;
        (bookTexture.Node.IsActive, bookTexture.Texture) = (false, null);
        yield return null;

        var (picture, isFinished, hasFailed) = ((Picture?)null, false, false);
        GeneralImage.Manager.Load(currentImage, loaded => (picture, isFinished) = (loaded, true),
            tag: CharacterImageTag, highPriority: true, onError: _ => hasFailed = true);
        yield return Wait.Until(() => isFinished);

        // A picture that is no longer wanted is dropped, and the loop goes on to the new request.
        // No picture and no error clears currentImage, so the loop tries again; after an error it
        // stays set, which stops retries until another image is asked for.
        if (picture is not null && currentImage == requestImage)
            (bookTexture.Node.IsActive, bookTexture.Texture) = (true, picture);
        else if (picture is null && !hasFailed)
            currentImage = "";
    }
}
