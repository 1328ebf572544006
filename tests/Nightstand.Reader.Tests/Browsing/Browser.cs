using Nightstand.Reader.Common;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Tests.Net.Session;

namespace Nightstand.Reader.Tests.Browsing;

/// <summary>What the tests of the three browsing tabs share.</summary>
internal static class Browser
{
    public static List<T> All<T>() where T : class => SceneHome.Instance!.Node.GetAllInChildren<T>(includeInactive: true);

    public static TestApp OpenTab(this TestApp app, string tab)
    {
        app.Tap(tab).Run(1).WaitUntil(() => !TouchBlocker.ignoreAllEvents);
        return app;
    }

    /// <summary>Adds series to the cached library, to the feed and to a genre of their own, each with a cover of its own.</summary>
    public static void AddSeries(int count)
    {
        var ids = Enumerable.Range(1000, count).ToList();
        var (model, list, meta) = (HomeData.GetSeries(4)!, HomeData.book_list, Catalogue.book_meta);
        list.series = [.. list.series, .. ids.Select(id => new InfoGetHomeData.Series
        {
            id = id, is_home_view = 1, release_datetime = model.release_datetime, close_datetime = model.close_datetime, book = model.book,
        })];
        meta.series = [.. meta.series, .. ids.Select(id => new InfoGetMetaData.Series
        {
            id = id, name = $"Series {id}", top_image = $"many/{id}",
            thumbnail = [new() { image = $"many/{id}", wide_image = $"many/{id}" }],
        })];
        HomeData.home_ui.thumbnail = [.. ids.Select(id => new InfoGetHomeData.Thumbnail { type = ContentType.Series, type_id = id })];
        list.categories = [new() { id = 1, category_series = [.. ids.Select(id => new OrderedId { id = id, asc_order = id })] }];
    }
}
