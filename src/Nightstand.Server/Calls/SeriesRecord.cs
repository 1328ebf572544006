using Nightstand.Formats.Library;
using Nightstand.Server.Players;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>A series with its books and chapters, as one player sees it in the home model.</summary>
internal static class SeriesRecord
{
    // The app shows a series between two dates, and ours never close.
    private static readonly DateTimeOffset Never = new(2999, 1, 1, 0, 0, 0, TimeSpan.Zero);

    // A quarter of the cores: on all of them, the garbage of a poll's model would cost the reader's window its frames.
    private static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 4) };

    /// <summary>
    /// Every series of the library, written on several workers: a large library's home model is mostly these. The workers only read
    /// the player, so states that it lacks are made without being added.
    /// </summary>
    public static IEnumerable<object> All(Call call)
    {
        var series = call.Library.Series;
        var written = new object[series.Count];
        Parallel.For(0, series.Count, Workers, index => written[index] = Reply.Written(Of(call, series[index], index + 1)));
        return written;
    }

    private static object Of(Call call, Series series, int place) => new
    {
        id = series.Id,
        asc_order = place,
        release_datetime = Reply.Time(call.Clock.StartOf(0)),
        close_datetime = Reply.Time(Never),
        new_flag = series.New && !call.Player.SeenSeries.Contains(series.Id),
        pr_type = (int)series.Mark,
        is_view = call.Player.SeenSeries.Contains(series.Id),
        is_home_view = true,
        script_type = CatalogueRecord.ScriptTypeOf(series),
        publisher = Publishers(series.Publisher),
        book = series.Books.Ranked((book, bookPlace) => Book(call, book, bookPlace)),
    };

    public static object[] Publishers(Publisher? publisher) =>
        publisher is null ? [] : [new { image = publisher.Image, name = publisher.Name, is_ad = publisher.AllowsAds }];

    private static object Book(Call call, Book book, int place)
    {
        var player = call.Player;
        var state = player.Peek(book);
        return new
        {
            id = book.Id,
            is_display = !book.Hidden,
            asc_order = place,
            character_id = book.Character?.Id ?? 0,
            thumbnail = book.Thumbnail,
            image = book.Image,
            modal_image = book.ModalImage,
            reading_chapter_id = state.ReadingChapter,
            chapter = call.Catalogue.ChaptersOf(book).Select(chapter => Chapter(call, chapter)),
            my_bookshelf = player.Shelf.Contains(book.Id),
            new_flag = book.New && !player.SeenBooks.Contains(book.Id),
            pr_type = (int)book.Mark,
            trophy = book.Trophies.Ranked(
                (trophy, order) => new { id = trophy.Id, asc_order = order, status = player.Trophies.Contains(trophy.Id) }),
            publisher = Publishers(call.Catalogue.PublisherOf(book)),
            still = book.Stills.Ranked((still, order) => Still(still.Id, order, player.FindStill(still.Id))),
            recommend = book.Recommendations.Select(object (tip) => new { id = tip.Id, book_id = tip.Book, message = tip.Message }),
            coming_soon = book.ComingSoon.Select(object (id) => new { book_id = id }),
            end = Milestones(book.Endings, state.Endings),
            flag = Milestones(book.Flags, state.Flags),
            is_flag_display = book.Flags.Count + book.Endings.Count > 0,
            character_intro = book.CharacterPages.Ranked((image, order) => new { asc_order = order, image }),
            is_character_introduction = book.CharacterPages.Count > 0,
        };
    }

    private static object Still(int id, int place, OwnedStill? owned) =>
        new { id, asc_order = place, status = owned is not null, is_view = owned is { Viewed: true } };

    private static IEnumerable<object> Milestones(List<Milestone> all, HashSet<int> reached) =>
        all.Select(object (milestone) => new { id = milestone.Id, status = reached.Contains(milestone.Id) });

    private static object Chapter(Call call, Chapter chapter)
    {
        var state = call.Player.Peek(chapter);

        // A boost adds to the reward for a first finish, so a cleared chapter has none to offer.
        var boostClose = state.Cleared ? null : call.Clock.CloseOf(chapter.Boost);
        return new
        {
            id = chapter.Id,
            code = chapter.Code,
            order = chapter.Order,
            status = (int)state.Status,
            boost_count = boostClose is null ? 0 : chapter.BoostCount,
            boost_close = Reply.Time(boostClose),
            paid_flag = state.Paid,
            clear_flag = state.Cleared,
            new_flag = chapter.New && !state.Seen,
            choice = StartRecord.Choices(call, chapter.Choices.Where(choice => choice.Words.Exists(word => word.Cost.Entries().Any()))),
            progress = state.Progress,
            free_close = Reply.Time(call.Clock.CloseOf(chapter.Free)),
            pass_free_close = Reply.Time(call.Clock.CloseOf(chapter.PassFree)),
            comic_dir = chapter.ComicFolder,
            is_comming_soon = chapter.ComingSoon,
        };
    }
}
