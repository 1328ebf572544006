/*
 * Fills a portrait icon from a book's home data and the metadata catalogue, and keeps its
 * time-limited badges current. Init resets the icon, then sets picture, badges, name and progress;
 * Update calls ShowPeriod again at each tick of cacheTime, since a period can start or end while
 * the icon is on screen. The period badges pass through SetPeriodBadge, which derives the clock
 * mark from them. What a tap does is left to the callback given to Init, which receives the icon's
 * Node.
 */
using Nightstand.Reader.Home.Play;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>A book as a tappable portrait of its character, with its badges and the reader's progress.</summary>
public partial class CharaIconButton : UIBase
{
    private const int MostListedChapters = 3;

    protected InfoGetHomeData.Book? bookData;

    private readonly SecondWatch cacheTime = new();
    private Action<Node>? onClickIcon;

    public int BookId { get; set; }

    public bool IsLoadedTexture { get; set; }

    public ScrollView? ParentScrollView
    {
        get => dragScrollView.ScrollView;
        set => dragScrollView.ScrollView = value;
    }

    private static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    /// <summary>Such as "ch.3, 4, 5...".</summary>
    public static string ChapterList(IEnumerable<InfoGetHomeData.Chapter> chapters)
    {
        var orders = chapters.Select(chapter => chapter.order).ToList();
        // Three chapters are listed without dots; with four, the first three are followed by dots.
        var more = orders.Count > MostListedChapters ? "..." : "";
        return orders.Count == 0 ? "" : $"ch.{string.Join(", ", orders.Take(MostListedChapters))}{more}";
    }

    /// <summary>Moves a bracketed part that wrapping has split to the second line as a whole.</summary>
    public static void CharaName(Label label)
    {
        // Works on the text as wrapped. "Anna (the\nCat)" has its bracket at 5 and its break at 9,
        // so the break becomes a space and a new one goes in at 5, giving "Anna \n(the Cat)".
        // Swapping one character for one keeps the index valid. A text that starts with a bracket
        // or lacks the closing one stays as it is.
        var text = label.ProcessedText;
        var (open, lineBreak, close) = (text.IndexOf('('), text.IndexOf('\n'), text.IndexOf(')'));
        if (open > 0 && lineBreak > open && lineBreak < close)
            label.Text = text.Replace('\n', ' ').Insert(open, "\n");
    }

    public virtual void Init(InfoGetHomeData.Book? book, Action<Node>? onClick)
    {
        // Runs before the null check, so an icon given no book still drops its promotion marks and
        // empties its bar.
        Reset();
        onClickIcon = onClick;
        if (book is null)
            return;
        (bookData, BookId) = (book, book.id);
        var meta = Catalogue?.GetBook(book.id);
        if (Catalogue?.GetCharacter(book.character_id) is { } character)
            charaTex.Load(character.thumbnail, onFinish: () => IsLoadedTexture = charaTex.Texture is not null);

        SetHotBatch(book.IsHot);
        SetPickupBatch(book.IsPickup);
        // New gives way to hot and pickup.
        SetNewBatch(book is { IsNew: true, IsHot: false, IsPickup: false });
        ShowPeriod(book);
        SetCominSoon(book.IsComingSoon);
        // Needs the complete flag and as many chapters as the catalogue names; without a catalogue
        // entry the comparison with null is false.
        SetComplete(book.chapter.Length >= meta?.max_chapter && book.IsComplete);
        SetAlbumBatch(book.IsNotViewStill);
        LabelCharaName.Text = meta?.name;
        // Has to follow the assignment of the name, since it reads how the label has wrapped it.
        CharaName(LabelCharaName);

        progressObj.IsActive = !book.IsComingSoonBook;
        labelChapterL.Text = book.chapter is [var first, ..] ? $"ch.{first.order}" : "";
        labelChapterR.Text = book.IsComingSoonBook || meta is null ? "" : $"ch.{meta.max_chapter}";
        SetProgressBar(book);
    }

    public void Reset()
    {
        foreach (var mark in (Node[])[hotObj, pickupObj, newObj, compObj, comingSoonObj, choiceBaseObj])
            mark.IsActive = false;
        SetBoost(false);
        SetAlbumBatch(false);
        progressSlider.Value = 0;
    }

    public void SetProgressBar(InfoGetHomeData.Book? book) => progressSlider.Value = BookProgress.Of(book, countsPrologue: true);

    public void UpdateAlbumBatch(InfoGetHomeData.Book? book)
    {
        if (book is not null)
            SetAlbumBatch(book.IsNotViewStill);
    }

    public void OnSelect() => choiceBaseObj.IsActive = true;

    public void OnDeselect() => (choiceBaseObj.IsActive, Node.Scale) = (false, Vector2.One);

    public void Clean() => charaTex.Load(null);

    public void SetHotBatch(bool shown) => SetActive(hotObj, shown);

    public void SetPickupBatch(bool shown) => SetActive(pickupObj, shown);

    public void SetNewBatch(bool shown) => SetActive(newObj, shown);

    public void SetCominSoon(bool shown) => SetActive(comingSoonObj, shown);

    public void SetComplete(bool shown) => SetActive(compObj, shown);

    public void SetDiaFree(bool shown) => SetPeriodBadge(diaFreeObj, shown);

    public void SetPassFree(bool shown) => SetPeriodBadge(passFreeObj, shown);

    public void SetBoost(bool shown) => SetPeriodBadge(boostObj, shown);

    /// <summary>The badge pulses for as long as it shows.</summary>
    public void SetAlbumBatch(bool shown) => SetActive(noticeObj, shown);

    public void OnClick_Icon() => onClickIcon?.Invoke(Node);

    protected override void OnStart() => iconBtn.SetButtonListener(OnClick_Icon);

    protected override void Update()
    {
        if (cacheTime.HasTicked())
            ShowPeriod(bookData);
    }

    private void SetPeriodBadge(Node badge, bool shown)
    {
        badge.IsActive = shown;
        // Recomputed from the three badges together, so the clock stays on while any of them
        // shows, whichever was set last.
        timerObj.IsActive = diaFreeObj.IsActive || passFreeObj.IsActive || boostObj.IsActive;
    }

    private void ShowPeriod(InfoGetHomeData.Book? book)
    {
        // A null book matches none of these patterns and so hides all three badges. Diamond-free
        // wins over pass-free, and a pass-free book shows no boost.
        SetDiaFree(book is { IsDiaFree: true });
        SetPassFree(book is { IsDiaFree: false, IsPassFree: true });
        SetBoost(book is { IsPassFree: false, IsBoost: true });
        if (book is null || !timerObj.IsActive)
            return;
        // The free chapters are split by the catalogue's price kind; one that is missing from the
        // catalogue enters neither list.
        var free = Array.FindAll(book.chapter, chapter => chapter.IsPassFreeChapterPeriod);
        diaFreeChapterLbl.Text = ChapterList(free.Where(chapter => Catalogue?.GetChapter(chapter.id) is { IsDia: true }));
        passFreeChapterLbl.Text = ChapterList(free.Where(chapter => Catalogue?.GetChapter(chapter.id) is { IsKey: true }));
        boostChapterLbl.Text = ChapterList(book.chapter.Where(chapter => chapter.IsBoostPeriod || chapter.IsBoost));
    }
}
