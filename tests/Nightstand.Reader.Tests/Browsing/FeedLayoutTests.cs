/*
 * Checks how HomeUI spreads feed tiles over rows. Both tests start an app at home, because the
 * layout draws on the cached library and notices, then adjust that cache and pass tiles through
 * Deal, which runs Calc on a new layout and returns its rows. The main assertions run over thirty
 * deals, so that an outcome that varies from deal to deal would show.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network;
using static Nightstand.Reader.Tests.Net.Session;
using Thumbnail = Nightstand.Reader.Network.Api.InfoGetHomeData.Thumbnail;

namespace Nightstand.Reader.Tests.Browsing;

public class FeedLayoutTests
{
    private const int Deals = 30;

    [AppFact]
    public void Promoted_series_lead_the_rows_and_running_sales_end_the_first()
    {
        using var app = TestApp.AtHome();
        HomeData.book_list.other = [new() { id = 1, asc_order = 3 }, new() { id = 2, asc_order = 1 }];
        var sale = Tile(ContentType.Sales, SceneHome.InfoGetNoticeCacheParam.sales![0].id);
        Thumbnail[] others = [Tile(ContentType.Other, 1), Tile(ContentType.Sales, 99), Tile(ContentType.Other, 2), sale];

        for (var deal = 0; deal < Deals; deal++)
        {
            // The series go in as 4, 3, 2, 1, yet 1, 2 and 3 must lead the first three rows and 4
            // follow in the first, so input order does not decide.
            var rows = Deal([.. Series(4, 3, 2, 1), .. others]);

            // Four other tiles give four rows, one tile in the third slot of each: the running
            // sale first, then Other 2 with asc_order 1, and Other 1 with asc_order 3 last.
            Assert.Equal([sale, others[2], others[1], others[0]], rows.Select(row => row.thumbnails[2]));
            Assert.Equal([1, 2, 3], rows.Take(3).Select(row => row.thumbnails[0]!.type_id));
            Assert.Equal(4, rows[0].thumbnails[1]!.type_id);
            Assert.All(rows, row => Assert.True(row is { IsFull: true, type: not HomeUI.PatternType.Three }));
        }
    }

    [AppFact]
    public void Spare_slots_repeat_the_series_on_view_in_turn_and_stay_empty_without_any()
    {
        using var app = TestApp.AtHome();
        HomeData.GetSeries(4)!.close_datetime = "2001-01-01 00:00:00";

        for (var deal = 0; deal < Deals; deal++)
        {
            // Neither the closed series 4 nor 77 may take a slot, so 1, 2 and 3 share the nine
            // slots, three apiece.
            var ids = Deal(Series(1, 2, 3, 4, 77)).SelectMany(row => row.thumbnails).Select(tile => tile!.type_id);

            Assert.Equal([1, 1, 1, 2, 2, 2, 3, 3, 3], ids.Order());
        }
        Assert.Equal(1, Deal([Tile(ContentType.Info, 1)]).Sum(row => row.thumbnails.Count(tile => tile is not null)));
    }

    private static Thumbnail Tile(ContentType type, int id) => new() { type = type, type_id = id };

    private static Thumbnail[] Series(params int[] ids) => Array.ConvertAll(ids, id => Tile(ContentType.Series, id));

    private static List<HomeUI.Pattern> Deal(Thumbnail[] tiles)
    {
        var layout = new HomeUI();
        layout.Calc(tiles, HomeData.book_list.series);
        return layout.patterns;
    }
}
