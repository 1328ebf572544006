/*
 * Turns the catalogue into the metadata reply. Build lays out the top-level lists and hands each
 * kind of entry to its own small method, which picks the fields and converts enums to numbers.
 * Nothing here reads a player, so the result depends only on the catalogue and on the root that
 * links are resolved against. Empty values stand in for absent ones, such as 0 for no neighbouring
 * book and empty text for no introduction.
 */
using Nightstand.Formats.Library;
using Nightstand.Server.Rules;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>The catalogue as the app reads it: flat lists, linked by ids, the same for every player.</summary>
internal sealed class CatalogueRecord(Catalogue catalogue, Uri root)
{
    private const int NormalSeries = 1;

    /// <summary>
    /// Comic follows Novel as 2; the numbers are sent to the app, so the order of the members
    /// matters.
    /// </summary>
    private enum ScriptType { Novel = 1, Comic }

    /// <summary>
    /// Movie is sent as 2; a page counts as one when it has a url.
    /// </summary>
    private enum PageType { Image = 1, Movie }

    /// <summary>
    /// Sent as 0, 1 and 2 in previous_book_type.
    /// </summary>
    private enum BookLink { None, Sequel, SpinOff }

    /// <summary>
    /// The lists are lazy queries that run when the reply is written, so the catalogue must stay
    /// unchanged until then. A character shared by several books is listed once, and books without
    /// one are skipped. Parameters and trophies are selected together with their book, because
    /// their records carry its id.
    /// </summary>
    public object Build()
    {
        var (library, books) = (catalogue.Library, catalogue.Books);
        return new
        {
            book_meta = new
            {
                category = library.Categories.Select(object (category) => new { id = category.Id, name = category.Name }),
                series = library.Series.Select(Series),
                book = books.Select(Book),
                character = books.Select(book => book.Character).OfType<Character>().DistinctBy(each => each.Id).Select(Character),
                book_parameter = books.SelectMany(book => book.Parameters, Parameter),
                trophy = books.SelectMany(book => book.Trophies, Trophy),
                still = catalogue.Stills.Values.Select(Still),
                chapter = books.SelectMany(book => book.Chapters).Select(Chapter),
                sns_message = library.ShareMessages.Select(
                    object (each) => new { id = each.Id, title = each.Title, message = each.Message }),
            },
            check_data = new { hash = library.Version },
        };
    }

    /// <summary>
    /// Converts the Comic flag to the number sent as script_type: 2 for a comic, 1 otherwise.
    /// </summary>
    public static int ScriptTypeOf(Series series) => (int)(series.Comic ? ScriptType.Comic : ScriptType.Novel);

    /// <summary>
    /// A series without an introduction gets is_introduction false, empty texts and an empty page
    /// list, so the app finds the same members either way. An introduction page with an empty url
    /// is an image; any other is a movie.
    /// </summary>
    private object Series(Series series) => new
    {
        id = series.Id,
        type = NormalSeries,
        name = series.Name,
        sub_title = series.SubTitle,
        top_image = series.TopImage,
        thumbnail = series.Thumbnails.Select(object (thumbnail) => new { image = thumbnail.Image, wide_image = thumbnail.WideImage }),
        summary = series.Summary,
        is_introduction = series.Introduction is not null,
        introduction = series.Introduction?.Text ?? "",
        introduction_title = series.Introduction?.Title ?? "",
        introduction_content = (series.Introduction?.Pages ?? []).Ranked((page, place) => new
        {
            asc_order = place,
            type = (int)(page.Url == "" ? PageType.Image : PageType.Movie),
            image = page.Image,
            url = Links.Resolve(root, page.Url),
        }),
        script_type = ScriptTypeOf(series),
        is_home_view = true,
        help_image = series.HelpImage,
    };

    /// <summary>
    /// Links between books are stored only backwards, in PreviousBook, so the next book is found by
    /// searching all books for one that names this one. If book 12 follows 11, then 11 gets
    /// next_book_id 12 and 12 gets type Sequel. Were 12 a spin-off, its type would be SpinOff,
    /// which is tested first, and the search for 11 would pass over it. The search runs once per
    /// book, so its cost grows with the square of their number.
    /// </summary>
    private object Book(Book book) => new
    {
        id = book.Id,
        name = book.Name,
        image = book.Image,
        thumbnail = book.Thumbnail,
        max_chapter = Catalogue.LastOrderOf(book),
        clear_item = Records.ItemIdCounts(book.ChapterReward),
        next_book_id = catalogue.Books.FirstOrDefault(other => other.PreviousBook == book.Id && !other.SpinOff)?.Id ?? 0,
        previous_book_id = book.PreviousBook,
        previous_book_type = (int)(book.SpinOff ? BookLink.SpinOff : book.PreviousBook != 0 ? BookLink.Sequel : BookLink.None),
        skin = book.Skin,
        depth_mode = book.Depth,
        skin_type = (int)book.SkinType,
        still_display_type = (int)book.StillShape,
        comment_url = Links.Resolve(root, book.CommentUrl),
        is_prologue = book.Prologue,
    };

    /// <summary>
    /// The type is 0 for every character, as nothing in the catalogue entry is consulted for it.
    /// </summary>
    private static object Character(Character character) => new
    {
        id = character.Id,
        name = character.Name,
        type = 0,
        thumbnail = character.Thumbnail,
        image = character.Image,
        profile = character.Profile,
        summary = character.Summary,
    };

    /// <summary>
    /// The member names of these anonymous objects shape the reply, max_varue among them, so
    /// renaming one changes what the app receives.
    /// </summary>
    private static object Parameter(Book book, Parameter parameter) => new
    {
        id = parameter.Id,
        code = parameter.Code,
        book_id = book.Id,
        name = parameter.Name,
        type = (int)parameter.Type,
        max_varue = parameter.Max,
        image = parameter.Image,
        dia_count = parameter.RaisePrice,
        add_value = parameter.RaiseBy,
    };

    /// <summary>
    /// chapter_order is the chapter's order within the book and not its id; AlbumCalls.GetTrophy
    /// matches on the same value.
    /// </summary>
    private static object Trophy(Book book, Trophy trophy) => new
    {
        id = trophy.Id,
        code = trophy.Code,
        book_id = book.Id,
        chapter_order = trophy.ChapterOrder,
        title = trophy.Title,
        message = trophy.Message,
        on_image = trophy.OnImage,
        off_image = trophy.OffImage,
    };

    /// <summary>
    /// Type, book and shape come from the catalogue's entry around the still, and the rest from the
    /// still itself.
    /// </summary>
    private static object Still(StillEntry entry) => new
    {
        id = entry.Still.Id,
        still_type = (int)entry.Type,
        book_id = entry.BookId,
        get_text = entry.Still.Hint,
        asset_name = entry.Still.Asset,
        still_display_type = (int)entry.Shape,
        on_image = entry.Still.OnImage,
        off_image = entry.Still.OffImage,
        is_lock = entry.Still.Locked,
        cost = Records.ItemIdCounts(entry.Still.Cost),
    };

    /// <summary>
    /// Signboards and map images are numbered by their position in the chapter's lists, so
    /// reordering those lists changes what is sent. Choices carry their own numbers instead, and
    /// nest their words with a cost for each.
    /// </summary>
    private object Chapter(Chapter chapter) => new
    {
        id = chapter.Id,
        code = chapter.Code,
        order = chapter.Order,
        signboard = chapter.Signboards.Ranked((board, order) => new { id = board.Id, code = board.Code, order, message = board.Message }),
        cost = Records.ItemIdCounts(chapter.Cost),
        summary = chapter.Summary,
        sns_id = chapter.ShareMessage,
        sns_url = Links.Resolve(root, chapter.ShareUrl),
        review = chapter.AsksReview,
        enquete = chapter.AsksSurvey,
        chapter_version = chapter.Version,
        read_sec = chapter.ReadSeconds,
        choice = chapter.Choices.Select(object (choice) => new { id = choice.Id, number = choice.Number, choice_word = Words(choice) }),
        map_image = chapter.MapImages.Ranked((image, place) => new { image, asc_order = place }),
    };

    /// <summary>
    /// Passes on each word's stored number, whatever its place in the list.
    /// </summary>
    private static IEnumerable<object> Words(Choice choice) => choice.Words.Select(
        object (word) => new { id = word.Id, number = word.Number, text = word.Text, cost = Records.ItemIdCounts(word.Cost) });
}
