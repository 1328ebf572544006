/*
 * Builds and fills a card that recommends one book. The template lays out the picture, the row of
 * badges, the titles and a hidden button; OnCreate then switches the badges off and wires the
 * button and the swipes. Init has to come after that: it keeps the caller's callbacks, looks the
 * book up in the caches of InGamePollingManager and, if all the parts are found, shows the button,
 * the titles, the character's picture and the badges that UpdateBatch picks.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv.Modal;

/// <summary>One recommended book: its character, its titles and the button that opens it.</summary>
public sealed class NextRecommendView : UIBase
{
    public const float Height = 640;

    public static readonly Template<NextRecommendView> Template = new("RecommendCard", self =>
    {
        var badges = Kit.Row(8,
            self.timerBatch = Kit.Box(40, 40, Theme.Pill).Tint(Theme.Ink).With(Kit.Icon(Icons.Clock, 28).Tint(Theme.Lamp)),
            self.bookBatch_DiaFree = Kit.Badge("THUMBNAIL_DIAFREE", Theme.Paper),
            self.bookBatch_PassFree = Kit.Badge("CHARA_ICON_PASSFREE", Theme.Paper),
            self.bookBatch_Boost = Kit.Badge("CHARA_ICON_BOOSTING", Theme.LampLight),
            self.hotBatch = Kit.Badge("CHARA_ICON_BATCH_HOT", Theme.Rose),
            self.pickUpBatch = Kit.Badge("CHARA_ICON_BATCH_PICKUP", Theme.Gem),
            self.newBatch = Kit.Badge("CHARA_ICON_BATCH_NEW", Theme.Lamp),
            self.comingsoonBatch = Kit.Badge("THUMBNAIL_COMINGSOON", Theme.Muted),
            self.completeBatch = Kit.Badge("MODAL_RECOMMEND_COMPLETE", Theme.Paper),
            self.noticeBatch = Kit.Dot());
        self.textureBook = Kit.Picture(PictureSize, PictureSize, Theme.SheetCorner);
        var card = Kit.Area(Theme.SheetInner, Height,
            self.textureBook.At(0, PictureY).With(badges.Pin(Pivot.TopLeft, self.textureBook.Size, 16, 16)),
            self.labelBookText = Kit.Subheading(width: Theme.SheetInner).Lines(1, shrink: true).At(0, -126),
            self.labelSeriesTitle = Kit.Body().Lines(1, shrink: true).At(0, -170),
            self.buttonDecision = Kit.Primary("MODAL_RECOMMEND_OK", Theme.SheetInner).At(0, (Theme.ButtonHeight - Height) / 2).Hidden());
        self.swipeTrigger = card.Node.Add<UISwipeTrigger>();
        return card.Node;
    });

    /// <summary>
    /// Puts the picture flush with the top of the card, counted from the card's centre: (640 - 400)
    /// / 2 = 120, and half the picture's 400 on top of that reaches 320, which is half of Height.
    /// </summary>
    public const float PictureY = (Height - PictureSize) / 2;

    private const float PictureSize = 400;

    private Label labelSeriesTitle = null!;
    private Label labelBookText = null!;
    private Common.Modal.Button buttonDecision = null!;
    private PictureFrame textureBook = null!;
    private UISwipeTrigger swipeTrigger = null!;
    private Node hotBatch = null!, pickUpBatch = null!, newBatch = null!, completeBatch = null!, comingsoonBatch = null!;
    private Node timerBatch = null!, noticeBatch = null!, bookBatch_Boost = null!, bookBatch_PassFree = null!, bookBatch_DiaFree = null!;

    public Action? OnClickThisBook { get; private set; }

    /// <summary>True turns to the next page.</summary>
    public Action<bool>? OnSwipe { get; private set; }

    /// <summary>A book that cannot be found leaves the card without its button.</summary>
    public void Init(int bookId, Action<bool> onSwipe, Action onClickThisBook)
    {
        (OnSwipe, OnClickThisBook) = (onSwipe, onClickThisBook);
        var catalogue = InGamePollingManager.BookMetaChache;
        // The callbacks are stored before these lookups, so a card whose book is missing can still
        // be swiped away. A book without chapters counts as missing too.
        if (catalogue?.GetSeriesByBookId(bookId) is not { } series || catalogue.GetBook(bookId) is not { } meta
            || InGamePollingManager.HomeDataChache?.GetBook(bookId) is not { chapter.Length: > 0 } book
            || catalogue.GetCharacter(book.character_id) is not { } character)
            return;

        SetActive(buttonDecision, true);
        (labelSeriesTitle.Text, labelBookText.Text) = (series.name, meta.name);
        textureBook.Load(character.thumbnail);
        UpdateBatch(book, meta);
    }

    public void SetHot(bool shown) => hotBatch.IsActive = shown;

    public void SetPickup(bool shown) => pickUpBatch.IsActive = shown;

    public void SetNew(bool shown) => newBatch.IsActive = shown;

    public void SetComplete(bool shown) => completeBatch.IsActive = shown;

    public void SetComingsoon(bool shown) => comingsoonBatch.IsActive = shown;

    public void SetTimer(bool shown) => timerBatch.IsActive = shown;

    /// <summary>
    /// UpdateBatch leaves this mark alone, so it stays hidden after OnCreate until a caller shows
    /// it.
    /// </summary>
    public void SetNotice(bool shown) => noticeBatch.IsActive = shown;

    protected override void OnCreate()
    {
        // Reaches the whole row through one badge's parent, so a badge added to the template
        // starts hidden without being named here. Run after Init, this would wipe out the badges
        // chosen there.
        foreach (var badge in hotBatch.Parent!.Children)
            badge.IsActive = false;
        // This listener and the swipes below read the callbacks when they fire, so they can be
        // wired before Init has supplied any. Until then a click or swipe calls nothing.
        buttonDecision.SetButtonListener(() => OnClickThisBook?.Invoke(), bOneShot: true);
        swipeTrigger.AddHorizontal(onLeft: () => OnSwipe?.Invoke(true), onRight: () => OnSwipe?.Invoke(false));
    }

    private void UpdateBatch(InfoGetHomeData.Book book, InfoGetMetaData.Book meta)
    {
        // Both tests must hold: with 10 entries in chapter and a max_chapter of 12, the mark stays
        // off even if IsComplete is true.
        SetComplete(book.chapter.Length >= meta.max_chapter && book.IsComplete);
        // The first offer that holds wins, so a book with both IsPassFree and IsBoost shows only
        // the pass badge, with the clock beside it.
        var offer = book.IsDiaFree ? bookBatch_DiaFree : book.IsPassFree ? bookBatch_PassFree : book.IsBoost ? bookBatch_Boost : null;
        SetTimer(offer != null);
        // An offer displaces the other three badges: a book with IsBoost and IsHot shows the boost
        // badge, while one with IsHot and IsNew but no offer shows the hot badge and no clock.
        SetActive(offer ?? (book.IsHot ? hotBatch : book.IsPickup ? pickUpBatch : book.IsNew ? newBatch : null), true);
    }
}
