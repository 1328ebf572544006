/*
 * Builds the home screen's data and spares the app a download when nothing has changed.
 * GetHomeData writes the model, hashes the result and compares it with the hash that the app sent.
 * Model gathers the player's quests, sales, popups and stills, and leaves the shelves, banners and
 * links to BookList. Most lists carry an explicit place, so a change of order alters the hash as
 * well.
 */
using Nightstand.Formats.Crypt;
using Nightstand.Formats.Library;
using Nightstand.Server.Http;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Calls;

/// <summary>The home model that the app polls.</summary>
internal static class HomeCalls
{
    /// <summary>
    /// Shop follows Book as 2; both are sent as numbers.
    /// </summary>
    private enum BannerType { Book = 1, Shop }

    /// <summary>The model holds no running clock, so its digest changes only when something that the player sees does.</summary>
    public static object GetHomeData(Call call)
    {
        // Written out once, so that the hash covers exactly the content that is sent.
        var model = Reply.Write(Model(call));
        var hash = MD5.Hash(model);
        // Kept out of the hashed model, since it holds the hash itself.
        var versions = new
        {
            check_data = new { hash },
            meta_data = new { path = ContentFiles.CataloguePath },
            cdn = new { version = call.Library.Version },
        };
        // A matching hash gets the versions alone; a missing or old one gets the whole model along
        // with them.
        return call.Request.Text("hash") == hash ? versions : Reply.Write(model, versions);
    }

    public static object GetRecommends(Call call) => new { book_list = new { recommend = RankedIds(call.Library.RecommendedBooks) } };

    /// <summary>
    /// Tiles for a sale are shown only while the shop has that sale. Owned stills that the
    /// catalogue does not list are dropped before ranking, so the lookups by id succeed and the
    /// places are given to the remaining ones only.
    /// </summary>
    private static object Model(Call call) => new
    {
        home_ui = new
        {
            thumbnail = call.Library.Feed
                .Where(tile => tile.Type != TileType.Sale || call.Shop.HasSale(tile.Id))
                .Select(object (tile) => new { type = (int)tile.Type, type_id = tile.Id }),
        },
        book_list = BookList(call),
        quest = Records.Quests(call),
        boost = Boost(call),
        sale = Records.Sales(call),
        popup = Records.Popups(call, ofSales: true),
        quest_still = call.Player.Stills.Where(owned => call.Catalogue.Stills.ContainsKey(owned.Id)).Ranked((owned, place) => new
        {
            id = owned.Id,
            still_type = (int)call.Catalogue.Still(owned.Id).Type,
            asc_order = place,
            still_display_type = (int)call.Catalogue.Still(owned.Id).Shape,
            status = (int)owned.Status,
            is_view = owned.Viewed,
        }),
    };

    private static object BookList(Call call)
    {
        var library = call.Library;
        // Made a list because it is used twice: filtered for the carousel, and whole for the
        // banner areas.
        var banners = Records.Banners(call).ToList();

        // The live home's carousel leads to books and shop items only; the free page is for the bookshelf home's.
        var carousel = banners.Where(banner => !banner.PointTrade).ToList();
        var marked = call.Catalogue.Books.Where(book => book.Mark != Mark.None);
        // banner and banner_image are built from the same carousel with the same type and id,
        // which lets the app match an image to its place. Shelf entries whose book the catalogue
        // lacks are left out.
        return new
        {
            categories = library.Categories.Ranked(
                (category, place) => new { id = category.Id, asc_order = place, category_series = RankedIds(category.Series) }),
            series = SeriesRecord.All(call),
            banner = carousel.Ranked((banner, place) => new { type = (int)TypeOf(banner), id = IdOf(banner), asc_order = place }),
            banner_image = carousel.Select(object (banner) => new { type = (int)TypeOf(banner), id = IdOf(banner), image = banner.Image }),
            banner_area = Records.BannerAreas(banners),
            pr = marked.Ranked((book, place) => new { id = book.Id, type = (int)book.Mark, asc_order = place }),
            my_bookshelf = RankedIds(call.Player.Shelf.Where(call.Catalogue.HasBook)),
            recommend = RankedIds(library.RecommendedBooks),
            other = library.Links.Ranked((tile, place) => Tile(call, tile, place)),
            enquete = library.Surveys.Ranked((tile, place) => Tile(call, tile, place)),
            sns = library.SocialPages.Select(object (page) => new { id = (int)page.Key, url = call.Link(page.Value) }),
        };
    }

    /// <summary>
    /// Must test the same condition as IdOf, because the id means nothing without its type: a
    /// banner with Book 0 and ShopItem 7 is sent as type 2, id 7.
    /// </summary>
    private static BannerType TypeOf(Banner banner) => banner.Book != 0 ? BannerType.Book : BannerType.Shop;

    private static int IdOf(Banner banner) => banner.Book != 0 ? banner.Book : banner.ShopItem;

    private static IEnumerable<object> RankedIds(IEnumerable<int> ids) => ids.Ranked((id, place) => new { id, asc_order = place });

    /// <summary>
    /// Shared by the link and survey lists, which are ranked separately, so each has its own run of
    /// places.
    /// </summary>
    private static object Tile(Call call, LinkTile tile, int place) => new
    {
        id = tile.Id,
        name = tile.Name,
        asc_order = place,
        image = tile.Image,
        thumbnail = tile.Thumbnail,
        url = call.Link(tile.Url),
        publisher = SeriesRecord.Publishers(tile.Publisher),
        description = tile.Description,
    };

    /// <summary>The campaign spans the chapter boosts that are running.</summary>
    private static object Boost(Call call)
    {
        // A boost that is not running gives a null round, which Min and Max pass over.
        var rounds = call.Catalogue.Books.SelectMany(book => book.Chapters)
            .Where(chapter => chapter.Boost is not null)
            .Select(chapter => call.Clock.RoundOf(chapter.Boost))
            .ToList();
        // Takes the earliest start and the latest close: rounds over days 1 to 4 and 3 to 9 give 1
        // to 9. A gap between two rounds is covered too. With no running boost both values are
        // null.
        return new { release = Reply.Time(rounds.Min(round => round?.Start)), close = Reply.Time(rounds.Max(round => round?.Close)) };
    }
}
