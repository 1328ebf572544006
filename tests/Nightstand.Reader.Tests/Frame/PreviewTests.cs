using System.Reflection;
using System.Text.RegularExpressions;

namespace Nightstand.Reader.Tests.Frame;

/// <summary>Every screen, modal and sheet opens alone with sample data, and leaves its picture in previews/ for review.</summary>
public class PreviewTests
{
    // Everything else made from a template is a screen, modal or sheet, and needs a preview. These are pieces of one, seen in its
    // preview, or scenes that only host screens of their own.
    private static readonly Type[] NotScreens =
    [
        // Start-up and the empty scene a restart passes through; the splash, consent and genres have their own previews.
        typeof(SceneRoot), typeof(SceneReboot),
        // Bars, spinners and covers over what is loading, pulled or skipped.
        typeof(Common.Loading.Progress), typeof(ListUpdateViewController), typeof(SkipCover),

        // The story page's stage: characters, feelings, text windows, captions, stills, gauges, the backlog's record, the chat's posts.
        typeof(Adv.Character.CharaFrame), typeof(Adv.Character.CharaFrameAnime), typeof(Adv.Character.FeelingEffect),
        typeof(Adv.Message.Message), typeof(Adv.Message.StageDirection), typeof(Adv.SignboardViewController), typeof(Adv.Still.ViewStill),
        typeof(Adv.Parameter.Balloon), typeof(Adv.Parameter.ViewController), typeof(LogManager), typeof(Adv.Sns.Item),
        // Options and buttons inside the choice sheets, the shop's close button over the story, a card of the recommendations.
        typeof(Adv.Select.Character.SelectItem), typeof(Adv.Select.Feeling.SelectItem), typeof(Adv.Select.Image.SelectItem),
        typeof(Adv.Select.Image.SelectButton), typeof(Adv.Select.Text.SelectItem), typeof(Adv.Select.Text.SelectItemButtonNormal),
        typeof(Adv.Select.Text.SelectItemButtonParameterAndDiamond), typeof(Adv.ShopCloseButton), typeof(Adv.Modal.NextRecommendView),

        // The comic's strip, pages, menu and chapter rows, and the end's recommendations.
        typeof(Reader.Comic.ComicScrollControl), typeof(PagePanel), typeof(Reader.Comic.MenuManager),
        typeof(Reader.Comic.ChapterSelect.ButtonListItem),
        typeof(Reader.Comic.ChapterSelect.ChapterDetailView), typeof(Reader.Comic.Modal.ComicEndRecommendListItem),

        // The home's frame, feed, lists, history and my list.
        typeof(Home_Anime.HomeMainAnime), typeof(Home_Anime.HomeViewAnime), typeof(Home_Anime.HomeHeaderAnime),
        typeof(Home_Anime.HomeFooterAnime), typeof(Home_Anime.ThumbnailPattern), typeof(Home_Anime.BooksList.BannerView),
        typeof(Home_Anime.BooksList.BooksListView), typeof(Home_Anime.BooksList.ListItemBanner), typeof(Home_Anime.BooksList.ListItemBook),
        typeof(Home_Anime.BooksList.ListItemGenre), typeof(Home_Anime.BooksList.PageDotView), typeof(Home_Anime.History.HistoryPanel),
        typeof(Home_Anime.History.HistoryView), typeof(Home_Anime.MyList.MyBookListItem), typeof(Home_Anime.MyList.MyBooksView),
        typeof(Home_Anime.MyList.MyPhotosView),
        // The series page's panes, icons, introduction pages and the hint over its list.
        typeof(Home_Anime.CharacterSelect.ChapterDetailView), typeof(Home_Anime.CharacterSelect.CharaIconButton),
        typeof(Home_Anime.CharacterSelect.CharacterSelectView), typeof(Home_Anime.CharacterSelect.IntroductionContent),
        typeof(Home_Anime.CharacterSelect.IntroductionContentsView), typeof(Home_Anime.CharacterSelect.IntroductionScrollIcon),
        typeof(Home_Anime.CharacterSelect.TutorialView), typeof(Root.Modal.SeriesViewController),
        // The album's, map's and introductions' panes and tiles.
        typeof(Home.Album.AlbumView), typeof(Home.Album.StillButton), typeof(Home.Map.MapView),
        typeof(Home.CharaIntro.CharaIntroDetailView),
        // Rows of the quests, trophies, settings and calendars.
        typeof(Home.Modal.QuestItem), typeof(Home.Modal.TrophyItem), typeof(Home.Modal.TrophyChapterNumber),
        typeof(Home.Setting.SettingToggleButton), typeof(LoginBonus.Event.ListItemViewController),
        typeof(LoginBonus.Monthly.ListItemViewController), typeof(LoginBonus.Numbering.ListItemViewController),
        typeof(LoginBonus.Numbering.DayCell),
        // The shops' banners and items.
        typeof(Shop.ShopBunner), typeof(Shop.ShopItemButton), typeof(Shop_Anime.FreePointViewAnime),
        typeof(Shop_Anime.ShopItemButtonAnime),
        // The first home design's frame, shelves, panels and banners.
        typeof(Home.Controller.FirstDesignHost), typeof(Home.Controller.HomeHeaderController), typeof(Home.Controller.HomeFooterController),
        typeof(Home.Controller.BookViewController), typeof(Home.Controller.BookController),
        typeof(Home.Controller.MyBookshelfViewController),
        typeof(Home.Controller.PanelController), typeof(Home.Controller.NoScrollPanelController),
        typeof(Home.Controller.PageLightController),
        typeof(Home.Controller.BannerViewController), typeof(Home.Controller.BannerViewController.BannerInstance),
    ];

    // A spinner alone on a dark screen has some dozens; an empty screen has one.
    private const int FewestColours = 8;

    // A screen hidden under one cover, with a line of text left above it, still has many colours, but the cover's takes nearly
    // every pixel. The flattest screen as it should be, a dialog over the dimmed backdrop, has 88% of one colour.
    private const double MostOfOneColour = 0.95;

    // The cover while a story loads is black by design, with only its spinner.
    private static readonly ITemplate[] DarkByDesign = [Common.Loading.View.BlackTemplate];

    // A text key that was shown as it stands, not looked up.
    private static readonly Regex RawKey = new("^[A-Z][A-Z0-9]*(_[A-Z0-9]+)+$");

    public static TheoryData<string> Names => [.. Previews.All.Select(preview => preview.Name)];

    [AppTheory]
    [MemberData(nameof(Names))]
    public void A_preview_opens_without_a_fault_and_leaves_its_picture(string name)
    {
        using var app = Previews.Prepare(TestApp.Bare());

        var preview = Previews.Find(name)!;
        preview.Open(app);

        var folder = Path.Join(AppContext.BaseDirectory, "previews");
        Directory.CreateDirectory(folder);
        var path = Path.Join(folder, $"{name}.png");
        app.Run(0.5f).Shot(path);
        var isOnScreen = World.Roots.SelectMany(root => root.Tree(includeInactive: false)).Any(node => node.Name == preview.Shows.Name);
        Assert.True(preview.ClosesItself || isOnScreen, $"Nothing made by {preview.Shows.Name} is on screen.");
        Assert.DoesNotContain(app.Texts, RawKey.IsMatch);
        using var picture = Picture.Decode(File.ReadAllBytes(path))!;
        using var pixels = SkiaSharp.SKBitmap.FromImage(picture.Image);
        Assert.True(pixels.Pixels.Distinct().Count() > FewestColours, "The picture is a flat fill: nothing was drawn.");
        var commonest = pixels.Pixels.GroupBy(pixel => pixel).Max(same => same.Count()) / (double)pixels.Pixels.Length;
        Assert.True(
            DarkByDesign.Contains(preview.Shows) || commonest <= MostOfOneColour,
            $"One colour covers {commonest:P1} of the picture: the screen is hidden.");
    }

    [AppFact]
    public void Every_screen_modal_and_sheet_has_a_preview_of_its_own_name()
    {
        var previewed = Previews.All.Select(preview => preview.Shows).ToHashSet();

        var missing = Screens().Where(screen => !previewed.Contains(screen.Template)).Select(screen => screen.Name).Order().ToList();

        Assert.True(missing.Count == 0, "Add a preview to Previews.All for each of:\n" + string.Join("\n", missing));
        Assert.Equal(Previews.All.Count, Previews.All.Select(preview => preview.Name).Distinct().Count());
    }

    private static IEnumerable<(string Name, ITemplate Template)> Screens() =>
        from type in typeof(App).Assembly.GetTypes()
        where !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(Template<>)
        let shown = field.FieldType.GetGenericArguments()[0]
        let template = (ITemplate)field.GetValue(null)!
        where !NotScreens.Contains(shown)
        select ($"{type.FullName}.{field.Name}", template);
}
