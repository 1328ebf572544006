using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Network.InGamePollingManager;

namespace Nightstand.Reader.Home.Album;

/// <summary>Which way a still is the longer.</summary>
public enum ViewType
{
    Vertical = 1,
    Horizontal = 2,
}

/// <summary>Whether the reader owns a still.</summary>
public enum StillStatus
{
    NotGet = 0,
    Get = 1,
    Delete = 2,
}

/// <summary>A snapshot of a book's still or a quest's, as the tiles and the viewer see it.</summary>
public sealed class StillCommon
{
    public readonly int id;
    public readonly StillType still_type;
    public readonly int asc_order;
    public readonly int still_display_type;
    public readonly StillStatus status;
    public int is_view;

    private readonly InfoGetHomeData.Still? still;
    private readonly InfoGetHomeData.QuestStill? questStill;

    public StillCommon(InfoGetHomeData.Still still)
    {
        this.still = still;
        (id, still_type, asc_order) = (still.id, StillType.Book, still.asc_order);
        (status, is_view) = ((StillStatus)still.status, still.is_view);
    }

    public StillCommon(InfoGetHomeData.QuestStill still)
    {
        questStill = still;
        (id, still_type, asc_order, still_display_type) = (still.id, still.still_type, still.asc_order, still.still_display_type);
        (status, is_view) = ((StillStatus)still.status, still.is_view);
    }

    public bool IsGet => status == StillStatus.Get;

    public bool IsView => is_view == 1;

    public bool IsQuest => still_type == StillType.Quest;

    public bool IsBook => still_type == StillType.Book;

    /// <summary>Owned, and not looked at yet.</summary>
    public bool IsNew => IsGet && !IsView;

    public InfoGetMetaData.Still? Meta => BookMetaChache?.GetStill(id);

    /// <summary>The picture of the still's tile; null for a still that the catalogue lacks.</summary>
    public string? TileImage => IsGet ? Meta?.on_image : Meta?.off_image;

    /// <summary>Of the book that the catalogue files the still under.</summary>
    public string PublisherName =>
        Meta is { } meta && HomeDataChache?.GetBook(meta.book_id) is { publisher: [var first, ..] } ? first.name : "";

    public string Copyright => IsBook ? PublisherName : LocalizeManager.GetUi("QUEST_STILL_COPYRIGHT");

    /// <summary>The books that may list a still of this one: those of its series, or else itself.</summary>
    public static InfoGetHomeData.Book[] BooksSharingStillsWith(int bookId) =>
        HomeDataChache?.GetSeriesByBookId(bookId)?.book ?? (HomeDataChache?.GetBook(bookId) is { } book ? [book] : []);

    /// <summary>Reports the first look at an owned still.</summary>
    public void ViewBookStill(int bookId)
    {
        if (!IsNew)
            return;
        ReportView(() =>
        {
            foreach (var book in BooksSharingStillsWith(bookId))
                book.GetStill(id)?.is_view = 1;
        });
    }

    /// <param name="OnEndView">Runs when the report has finished, or at once if none is due.</param>
    public void ViewQuestStill(Action? OnEndView = null)
    {
        if (!IsNew)
        {
            OnEndView?.Invoke();
            return;
        }
        ReportView(() =>
        {
            HomeDataChache?.GetQuestStill(id)?.is_view = 1;
            RefreshFooter();
            OnEndView?.Invoke();
        });
        RefreshFooter();
    }

    private static void RefreshFooter() => HomeFooterAnime.Instance.OrNull()?.UpdateBatch(SceneHome.SceneOption.eMode.MY_LIST);

    /// <param name="onFinish">Marks the home data again, since a poll may have replaced it meanwhile.</param>
    private void ReportView(Action onFinish)
    {
        is_view = 1;
        still?.is_view = 1;
        questStill?.is_view = 1;
        new BookViewStill { post_data = { still_id = id }, OnRequestFinish = _ => onFinish() }.Send();
    }
}
