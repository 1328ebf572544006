/*
 * Opens the app's screens, modals and sheets one at a time with sample data, each as a named
 * Preview whose action works on a Driver. Prepare has to run first on a bare app, because the
 * actions read the home data and the catalogue from statics that it fills. Many entries go through
 * Screen, which instantiates a template, fills it and plays its entrance; others first bring up
 * the home, a story or a comic with the helpers at the end, then tap or read their way on. Openers
 * change shared state, such as tutorial flags, skins and scene options, and mostly leave it
 * changed.
 */
using Nightstand.Reader;
using Nightstand.Reader.Adv;
using Nightstand.Reader.Adv.Modal;
using Nightstand.Reader.Comic;
using Nightstand.Reader.Home;
using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Drive;

/// <summary>A screen, modal or sheet opened alone with sample data.</summary>
/// <param name="Shows">The template that it opens, by which a screen without a preview is found.</param>
/// <param name="Open">Opens it in an app that <see cref="Previews.Prepare"/> has made ready, and waits until it is in place.</param>
/// <param name="ClosesItself">It does its work and goes, and its picture is what it leaves on screen.</param>
public sealed record Preview(string Name, ITemplate Shows, Action<Driver> Open, bool ClosesItself = false);

/// <summary>
/// Every preview, for the driver's show and for the test that opens them all. A new screen, modal or sheet adds its line here, with
/// its sample data given as the tests of that screen give it: <see cref="Screen"/> fills and brings in a screen or modal.
/// </summary>
public static class Previews
{
    /// <summary>
    /// The book behind most samples. It needs a first chapter and a first trophy in the library,
    /// since openers take element 0 of each.
    /// </summary>
    private const int Book = 101;
    /// <summary>
    /// App time, not real time. A preview made by Screen gets the 0.5 s that the driver's Show
    /// runs, then its own entrance step, then these 1.5 s.
    /// </summary>
    private const float SettleSeconds = 1.5f;
    /// <summary>
    /// Bounds the taps in OpenHome. Each round runs the settling time twice, so 8 rounds take about
    /// 24 s of app time before the last wait begins.
    /// </summary>
    private const int MostPopups = 8;
    private const string SaleBanner = "popup/series_4";

    // A free first chapter in the anime skin, as the story tests stage it.
    private const int StoryBook = 401;
    /// <summary>
    /// Has to belong to StoryBook and go with StoryCode: OpenStory sends the ids to the server and
    /// hands the code to the scene, and nothing here checks that they agree.
    /// </summary>
    private const int StoryChapter = 4011;
    private const string StoryCode = "table_1";
    // Chapters whose choices and gauges come early: the first of Ilya's book, and the first of the coast's.
    private static readonly (int Book, int Chapter, string Code) FerryFirst = (101, 1011, "ferry_ilya_1");
    /// <summary>
    /// Read for the feeling choices, in both skins.
    /// </summary>
    private static readonly (int Book, int Chapter, string Code) CoastFirst = (301, 3011, "salt_coast_1");
    /// <summary>
    /// Read for the chat. OpenStory asks the server to open this chapter directly, so the first one
    /// need not be read before it.
    /// </summary>
    private static readonly (int Book, int Chapter, string Code) FerrySecond = (101, 1012, "ferry_ilya_2");
    private const int ComicBook = 600;
    private const int ComicChapter = 6001;

    // Stills of the first book: one won in its first chapter, one bought with diamonds.
    private const int Sunset = 1011;
    /// <summary>
    /// Needs a cost in the catalogue, as the purchase preview shows the sum of its entries.
    /// </summary>
    private const int Dance = 1012;

    // Calendars by kind, as the server numbers them.
    private const int MonthlyCalendar = 1;
    /// <summary>
    /// These numbers are compared with the operation_type of the calendars in the server's notice.
    /// </summary>
    private const int BeginnerCalendar = 3;
    private const int EventCalendar = 2;
    private const int NumberingCalendar = 4;
    /// <summary>
    /// Bounds both loops that let days pass, in Calendar and in ModalMyListAlbum, so that a gift
    /// that never comes cannot keep them going.
    /// </summary>
    private const int MostVisits = 12;
    private const int LoggedPages = 3;
    /// <summary>
    /// Added to the diamonds that the reader holds, so the price is out of reach whatever the
    /// balance: with 5 held, the choice costs 15.
    /// </summary>
    private const int ShortBy = 10;

    /// <summary>
    /// The templates are read when this list is built, but the actions run only when a preview is
    /// opened. They may therefore use the home data, which is not there yet, and SharedPicture,
    /// which is initialised after this field.
    /// </summary>
    public static readonly IReadOnlyList<Preview> All =
    [
        new("Home", SceneHome.Template, OpenHome),
        new("StoryPage", SceneAdv.Template, OpenStoryPage),
        new("ComicStrip", SceneComic.Template, OpenComicStrip),
        Screen("ChapterPage", ChapterStartMain.Template, page =>
        {
            // A book that the home data does not know throws here, while one without a series
            // passes 0 as its series.
            var book = InGamePollingManager.HomeDataChache!.GetBook(Book)!;
            page.Init(Book, book.chapter[0].id, InGamePollingManager.HomeDataChache.GetSeriesByBookId(Book)?.id ?? 0, 0);
        }),
        Screen("BookPanel", CharacterDetailView.Template, panel => panel.Init(Book)),
        Screen("GiveDiamond", GiveDiamond.Template, modal =>
        {
            modal.Init(new SceneHome.SceneOption.GiveDiamondParam { bookName = "Ilya", itemNum = 2, itemId = ItemId.Diamond }, 0, 2);
            modal.Enter();
        }),
        Screen("NextRecommend", NextRecommend.Template, modal =>
            modal.Init(InGamePollingManager.HomeDataChache!.GetRecommendByBookId(Book) ?? [])),
        Screen("ComingSoon", ComingSoon.Template, modal => modal.Init([new() { book_id = 102 }])),

        // Whole without data of their own.
        Screen("DataTransferModal", Reader.Home.Modal.DataTransferModal.Template),
        Screen("ProfileSheet", Reader.Services.ProfileSheet.Template),
        Screen("AndroidPermissionModal", Reader.Root.Modal.AndroidPermissionModal.Template),
        Screen("ComicTutorial", Reader.Comic.ComicTutorial.Template),
        Screen("PasswordIssueModal", Reader.Home.Modal.PasswordIssueModal.Template),
        Screen("OfferSheet", Reader.Services.OfferSheet.Template),
        Screen("HouseAdCard", Reader.Services.HouseAdCard.Template),

        Screen("ChapterSelectMain", Reader.Comic.ChapterSelect.ChapterSelectMain.Template, screen =>
        {
            // The list itself, not the series' introduction that a first visit opens over it; that has a preview of its own.
            HomeData.DisableSeriesIntroductionFlag(SeriesOf(ComicBook));
            screen.Init(SeriesOf(ComicBook));
        }),
        new("MaintenanceDialog", Reader.Common.Modal.Object.MaintenanceTemplate, app =>
            Settle(app, Dialogs.OpenMaintenance("Closed for tidying", "The library is being tidied. Please come back in an hour."))),
        new("UntitledDialog", Reader.Common.Modal.Object.NoTitleTemplate, app =>
            Settle(app, Dialogs.Open(Reader.Common.Modal.Object.NoTitleTemplate, null, "Your place in the story has been saved."))),
        new("Dialog", Reader.Common.Modal.Object.Template, app =>
            Settle(app, Dialogs.OpenOneButton("No connection", "The library could not be reached. Try again in a moment.", "OK"))),
        Screen("AlbumMain", Reader.Home.Album.AlbumMain.Template, screen => screen.Init(Book)),
        Screen("StillNotGetModal", Reader.Home.Album.StillNotGetModal.Template, modal => modal.Init("Read chapter 2 to see this picture.")),
        Screen("CharaIntroMain", Reader.Home.CharaIntro.CharaIntroMain.Template, screen => screen.Init(Book, false)),
        Screen("MapMain", Reader.Home.Map.MapMain.Template, screen => screen.Init(Book, FirstChapterOf(Book), false)),
        // The terms as the server serves them, under the titles that the settings and the first start give them.
        new("TermsOfUseModal", Reader.Home.Modal.Help.TermsOfUseModal.Template, app =>
        {
            // The init of a Screen is given no driver and cannot run frames, so the text is
            // fetched beforehand. The inner Preview is built only for its Open, which fills the
            // modal and plays its entrance.
            var terms = ServedText(app, ServerUrlType.AndroidTermOfUse);
            Screen("TermsOfUseModal", Reader.Home.Modal.Help.TermsOfUseModal.Template, modal =>
            {
                modal.SetTitleText(LocalizeManager.GetUi("BUT_TERMS"));
                modal.SetStatementLabel(terms);
            }).Open(app);
        }),
        new("NewUserConsentModal", Reader.Home.Modal.NewUserConsentModal.Template, app =>
        {
            var terms = ServedText(app, ServerUrlType.AndroidTermOfUse);
            Screen("NewUserConsentModal", Reader.Home.Modal.NewUserConsentModal.Template, modal => modal.InitText(
                LocalizeManager.GetUi("MODAL_TITLE_0105"), terms, LocalizeManager.GetUi("MODAL_MSG_0105"),
                LocalizeManager.GetUi("BUT_NEXT_0105"))).Open(app);
        }),
        Screen("PasswordDisplayModal", Reader.Home.Modal.PasswordDisplayModal.Template, modal => modal.SetPassword("4F7K29QX")),
        Screen("SaleBuyModal", Reader.Home.Modal.SaleBuyModal.Template, sale => sale.Init(SaleBanner, null)),
        Screen("SaleShopModal", Reader.Home.Modal.SaleShopModal.Template, sale => sale.Init(SaleBanner, null)),
        HomeTab("BooksListMain", Reader.Home_Anime.BooksList.BooksListMain.Template, "BooksTab"),
        Screen("CharacterProfileModal", Reader.Home_Anime.CharacterSelect.CharacterProfileModal.Template, modal =>
            modal.Init("Ilya", "A ferry pilot who has never once been late, and means to keep it that way.", null)),
        Screen("CharacterSelectMain", CharacterSelectMain.Template, screen => screen.Init(SeriesOf(Book), Book)),
        Screen("SerieseIntroductionModal", Reader.Home_Anime.CharacterSelect.SerieseIntroductionModal.Template, modal =>
        {
            var series = Catalogue.GetSeries(SeriesOf(Book))!;
            modal.Init(series.introduction_title, series.introduction, series.introduction_content, null);
        }),
        Screen("ChapterStartModal", Reader.Home.Modal.ChapterStartModal.Template, modal => modal.SetupFromBookId(Book)),
        new("MyListMain", Reader.Home_Anime.MyList.MyListMain.Template, app =>
        {
            // Done before the home loads, because it ends by reloading the home data, from which
            // the list is to show both books.
            BeginFirstChapters(app, Book, 201);
            HomeTab("MyListMain", Reader.Home_Anime.MyList.MyListMain.Template, "MyListTab").Open(app);
        }),
        HomeTab("SettingMainAnime", Reader.Home_Anime.Setting.SettingMainAnime.Template, "SettingsTab"),
        Screen("PopupViewController", Reader.Popup.PopupViewController.Template, popup => popup.LoadTexture(SaleBanner)),
        Screen("ShopItemShortage", Reader.Shop.ShopItemShortage.Template, prompt =>
            prompt.Settings = new() { shopType = ShopType.Diamond, needCount = 10 }),
        new("ShopMainAnime", Reader.Shop_Anime.ShopMainAnime.Template, app =>
        {
            OpenHome(app);
            // The tap only sets the opening going. The wait for the instance keeps the settling
            // time from running out before the shop is there.
            app.Tap("Shop").WaitUntil(() => Reader.Shop_Anime.ShopMainAnime.Instance != null).Run(SettleSeconds);
        }),

        Screen("AdModal", Reader.Home.Modal.AdModal.Template),
        Screen("HelpMain", Reader.Home.Help.HelpMain.Template),
        Screen("ItemCheckModal", Reader.Home.Modal.ItemCheckModal.Template),
        Screen("OfficialNoticeModal", Reader.Home.Modal.OfficialNoticeModal.Template),
        Screen("SettingMain", Reader.Home.Setting.SettingMain.Template),

        Screen("DownloadApplicationModal", Reader.Home.Modal.DownloadApplicationModal.Template, modal =>
            modal.SetupOther(HomeData.book_list.other.FirstOrDefault())),
        Screen("SurveyModal", Reader.Home.Modal.SurveyModal.Template, modal => modal.SetupEnquete(HomeData.book_list.enquete[0])),
        Screen("GetFreeItemModal", Reader.Common.Modal.GetFreeItemModal.Template, modal =>
            modal.Settings = new(ItemId.Diamond, 7, isAdReward: false)),
        new("HistoryMain", Reader.Home_Anime.History.HistoryMain.Template, app =>
        {
            // The history lists what has been read, so two books are begun on the server first.
            BeginFirstChapters(app, Book, 201);
            app.Show(Reader.Home_Anime.History.HistoryMain.Template, history => history.Init()).Open();
            app.Run(SettleSeconds);
        }),
        new("LogModalMain", Reader.Adv.LogModalMain.Template, app =>
        {
            OpenStoryPage(app);
            // Each tap moves the story on, so that the backlog has more than the opening page to
            // show.
            for (var page = 0; page < LoggedPages; page++)
                app.Tap(Engine.Screen.Width / 2, Engine.Screen.Height * 3 / 4).Run(SettleSeconds);
            app.Tap("Menu").Run(0.5f).Tap("Backlog").WaitUntil(() => Reader.Adv.LogModalMain.Instance != null).Run(SettleSeconds);
        }),
        Calendar("LoginBonusBeginner", Reader.LoginBonus.Beginner.ViewController.Template, BeginnerCalendar),
        Calendar("LoginBonusEvent", Reader.LoginBonus.Event.Modal.Template, EventCalendar),
        Calendar("LoginBonusMonthly", Reader.LoginBonus.Monthly.ViewController.Template, MonthlyCalendar),
        Calendar("LoginBonusNumbering", Reader.LoginBonus.Numbering.ViewController.Template, NumberingCalendar),
        Screen("MapHelp", Reader.Home.Map.MapHelp.Template, help => help.Init(Catalogue.GetSeriesByBookId(Book)?.help_image)),
        new("PurchaseSheet", Reader.Services.PurchaseSheet.Template, app =>
        {
            // The shop's list has to be in before its first diamond pack can be taken for the
            // sheet.
            LoadShop(app);
            Screen("PurchaseSheet", Reader.Services.PurchaseSheet.Template, sheet =>
                sheet.Init(ShopCatalog.GetShopItemInfoList(ShopType.Diamond)[0])).Open(app);
        }),
        Screen("QuestCompleteModal", Reader.Home.Modal.QuestCompleteModal.Template, modal =>
        {
            // A quest still open is dressed up as a cleared one. The notice is made here and the
            // server is not told, so the quest stays open there.
            var quest = HomeData.GetUnAchievedQuestList()[0];
            modal.Initialize(new InfoGetNoticeQuest.ClearQuest { id = quest.id, text = quest.text, clear_count = 1, item = quest.item });
        }),
        Screen("QuestModal", Reader.Home.Modal.QuestModal.Template, modal => modal.QuestData = HomeData.GetUnAchievedQuestList()),
        new("RestartModal", Reader.Home.Modal.RestartModal.Template, app =>
        {
            // The modal offers to start a book over, so the book is given a started chapter first.
            BeginFirstChapters(app, Book);
            Screen("RestartModal", Reader.Home.Modal.RestartModal.Template, modal => modal.SetupRestartModal(Book)).Open(app);
        }),
        Screen("SharedNotice", Reader.Services.SharedNotice.Template, notice => notice.Show(SharedPicture)),
        new("ShopMain", Reader.Shop.ShopMain.Template, app =>
        {
            // Opened alone and not from the home, so the close button and the tab, which a caller
            // would choose, are set by hand.
            var shop = app.Show(Reader.Shop.ShopMain.Template);
            shop.UseCloseButton();
            shop.OpenShop(Reader.Shop.ShopMain.eTabType.DIA);
            app.WaitUntil(() => shop.IsOpen).Run(SettleSeconds);
        }),
        Screen("StillGetModal", Reader.Home.Album.StillGetModal.Template, modal => modal.Init(Catalogue.GetStill(Sunset)!.on_image)),
        Screen("StillNotGetBuyModal", Reader.Home.Album.StillNotGetBuyModal.Template, modal =>
        {
            // The modal takes one number, so the entries of the cost are added up: entries of 5
            // and 10 would show as 15.
            var still = Catalogue.GetStill(Dance)!;
            modal.Init(still.id, still.get_text, still.cost.Sum(entry => entry.count), null, null);
        }),
        new("StillViewMain", Reader.Home.Album.StillViewMain.Template, OpenStill),
        new("StillViewShare", Reader.Home.Album.StillViewShare.Template, app =>
        {
            OpenStill(app);
            // The shared folder lies in the run's data folder, whose name changes from run to run; the notice names a fixed one.
            var share = Reader.Services.StandIns.Share;
            // Swapped in after the viewer is open and before the tap on Share, which is what calls
            // it.
            Reader.Services.StandIns.Share = new SampleShare();
            try
            {
                app.Tap("Share").WaitFor(LocalizeManager.GetUi("SHARED_TITLE")).Run(SettleSeconds);
            }
            finally
            {
                // The share sheet is a static that outlives this preview, so it is put back even
                // when the tap or the wait throws.
                Reader.Services.StandIns.Share = share;
            }
        }, ClosesItself: true),
        new("TrophyModal", Reader.Home.Modal.TrophyModal.Template, app =>
        {
            // One trophy won and tapped, so that it shows large with what it was given for.
            var won = Catalogue.GetTrophyFromBookId(Book)[0];
            // Marks the trophy as won in the app's own copy of the home data before the modal is
            // built from it. The server is not told, and a reload would bring its status from
            // there.
            HomeData.GetBook(Book)!.GetTrophy(won.id)!.status = 1;
            Screen("TrophyModal", Reader.Home.Modal.TrophyModal.Template, modal => (modal.BookId, modal.ChapterOrder) = (Book, 1))
                .Open(app);
            // Trophies are found by object name, which is made of the word and the trophy's id.
            app.Tap($"Trophy{won.id}").Run(SettleSeconds);
        }),

        // Over the story page, as the story brings them.
        OverStory("StoryMenu", Reader.Screen_Adv.Template, app => app.Tap("Menu").Run(SettleSeconds)),
        OverStory("StoryOptions", Reader.Adv.Modal.Options.Template, app => app.Tap("Menu").Run(0.5f).Tap("Settings").Run(SettleSeconds)),
        OverStory("NameSetting", Reader.Adv.NameSetting.Template, app => app.Start(Player().OpenNameSetting("name", "Sam"))),
        OverStory("ChoiceTutorial", Reader.Adv.Modal.ChoiceTutorial.Template, app =>
        {
            // Taken from the login's answer, which Prepare has brought, so the words are the
            // server's own.
            var page = UserLogin.LastResponse!.tutorial!.Get(TutorialType.Choices)!.text[0];
            var tutorial = Reader.Adv.Modal.ChoiceTutorial.Template.Instantiate(StoryLayer());
            tutorial.Init(page.title, page.message);
            tutorial.SetSubText(SceneAdv.GetLocalize("CHOICE_TUTORIAL_STILL"), SceneAdv.GetLocalize("CHOICE_TUTORIAL_PARAM"));
            // Started and not played, since Play would wait for the step's end, while the picture
            // is wanted with the tutorial still open.
            app.Start(tutorial.Open());
        }),
        new("StoryTutorial", Reader.Adv.TutorialView.Template, app =>
        {
            // Goes by OpenStory and not OpenStoryPage, because the latter marks this tutorial as
            // seen, and the wait below would then run out.
            OpenStory(app, StoryBook, StoryChapter, StoryCode);
            app.WaitUntil(() => World.FindAll<Reader.Adv.TutorialView>().Any()).Run(SettleSeconds);
        }),
        InStory("GaugeTutorial", Reader.Adv.Parameter.TutorialView.Template, FerryFirst),
        InStory("TextChoice", Reader.Adv.Select.Text.SelectView.AnimeTemplate, (StoryBook, StoryChapter, StoryCode)),
        InStory("TextChoiceNovel", Reader.Adv.Select.Text.SelectView.NovelTemplate, (StoryBook, StoryChapter, StoryCode), SkinType.Novel),
        InStory("LookChoice", Reader.Adv.Select.Image.SelectView.Template, (StoryBook, StoryChapter, StoryCode), isReady: IsOfLooks),
        InStory("ImageChoice", Reader.Adv.Select.Image.SelectView.Template, (StoryBook, StoryChapter, StoryCode),
            isReady: view => !IsOfLooks(view)),
        InStory("Chat", Reader.Adv.Sns.ViewController.Template, FerrySecond, isReady: chat => chat.IsVisible),
        InStory("FeelingChoice", Reader.Adv.Select.Feeling.SelectView.AnimeTemplate, CoastFirst),
        InStory("FeelingChoiceNovel", Reader.Adv.Select.Feeling.SelectView.NovelTemplate, CoastFirst, SkinType.Novel),
        OverStory("ImageViewer", Reader.Adv.Sns.ImageViewController.Template, app =>
        {
            var viewer = Reader.Adv.Sns.ImageViewController.Template.Instantiate(StoryLayer());
            // The picture is loaded before the viewer starts, as LoadPicture runs frames until it
            // is there.
            viewer.StartView(new TextureWidget { Texture = LoadPicture(app, Catalogue.GetStill(Sunset)!.on_image) });
        }),
        new("ChapterEnd", Reader.Adv.Modal.EndChapterView.Template, app =>
        {
            OpenStoryPage(app);
            // Reads the whole chapter with the default Autoplay, which takes free options, and
            // stops when something in the chapter's end can be tapped.
            app.ReadToGate().Run(SettleSeconds);
        }),
        OverStory("ChapterEndPlain", Reader.Adv.Modal.EndChapter.Template, app =>
            Reader.Adv.Modal.EndChapter.Template.Instantiate(StoryLayer()).Init(Player(), StoryBook, StoryChapter)),
        OverStory("BuyDiamond", Reader.Adv.Modal.BuyDiamond.Template, app =>
        {
            // Fills the catalogue from which the pack below takes its id, price, picture and
            // discount.
            LoadShop(app);
            var pack = ShopCatalog.GetShopItemInfoList(ShopType.Diamond)[0];
            // A choice that costs more diamonds than the reader has.
            var cost = (int)DiaParam.TotalDia + ShortBy;
            Reader.Adv.Modal.BuyDiamond.Template.Instantiate(StoryLayer()).Init(
                Player(), pack.ShopItem.product_id, pack.PriceText, LoadPicture(app, pack.ShopItem.image), cost, bAd: false,
                pack.ShopItem.name,
                pack.ShopItem.percent_type, pack.ShopItem.percent_value);
        }),

        new("ComicEnd", Reader.Comic.Modal.ComicEnd.Template, app =>
        {
            OpenComicStrip(app);
            // Calls for the modal directly in place of scrolling through the strip. The step is
            // left running, and the wait below looks for the modal itself.
            app.Start(World.FindAll<ComicScrollControl>().Single().OpenFinishReadingModal());
            app.WaitUntil(() => World.FindAll<Reader.Comic.Modal.ComicEnd>().Any()).Run(SettleSeconds);
        }),

        // The loading screens, as the loading manager puts them up.
        new("LoadingBlack", Reader.Common.Loading.View.BlackTemplate, app =>
        {
            // Nothing here takes the loading screen down again, so it is still up when the preview
            // returns. The same holds for the four that follow.
            Reader.Common.Loading.Manager.On();
            app.Run(SettleSeconds);
        }),
        new("Splash", Reader.Common.Loading.View.SplashTemplate, app =>
        {
            Reader.Common.Loading.Manager.SplashOn();
            app.Run(SettleSeconds);
        }),
        new("LoadingBook", Reader.Common.Loading.View.BookImageTemplate, app =>
        {
            // The picture is loaded before the manager is called, so that the screen comes up with
            // it already in hand.
            Reader.Common.Loading.Manager.BookImageOn(LoadPicture(app, UserData.GetRandomLoadingImage()));
            app.Run(SettleSeconds);
        }),
        new("LoadingStory", Reader.Common.Loading.ViewStartAdv.Template, app =>
        {
            var cover = HomeData.GetBook(StoryBook)!.GetThumbnail(Catalogue.GetBook(StoryBook));
            Reader.Common.Loading.Manager.AdvOn(LoadPicture(app, cover));
            app.Run(SettleSeconds);
        }),
        new("LoadingStoryEnd", Reader.ViewEndAdv.Template, app =>
        {
            Reader.Common.Loading.Manager.AdvEndOn();
            app.Run(SettleSeconds);
        }),

        new("SelectGenre", Reader.Root.Modal.SelectGenre.Template, app =>
        {
            // The genres come from a call to the server, made here because the init has no driver
            // to make it with.
            var genres = app.Call(new BookGetFirstGenre()).response_data;
            Screen("SelectGenre", Reader.Root.Modal.SelectGenre.Template, genre => genre.Init(genres)).Open(app);
        }),
        Screen("ModalWebView", Reader.Common.Modal.ModalWebView.Template, web => web.Init(UrlConfigs.GetServerUrl(ServerUrlType.HomePage))),
        Screen("DataTransfer", Reader.Root.Modal.DataTransfer.Template, transfer => transfer.Init()),
        Screen("PasswordInput", Reader.Common.Modal.PasswordInput.Template),
        Screen("SaveDataMismatch", Reader.Common.Modal.SaveDataMismatch.Template, mismatch => mismatch.Init(
            new()
            {
                my_login = { first = "2026-02-01 20:00:00", last = "2026-03-02 21:30:00" },
                other_login = { first = "2025-11-12 19:00:00", last = "2026-01-20 22:15:00" },
            },
            TakeoverType.Facebook)),
        new("ModalMyListAlbum", Reader.Home_Anime.MyList.ModalMyListAlbum.Template, app =>
        {
            // The first calendar's last day gives a picture, as a reader who came back a week running has it.
            for (var visit = 0; visit < MostVisits && HomeData.GetGetQuestStillList().Length == 0; visit++)
            {
                // Each round is one visit: a day passes, the notice is fetched, and the home data
                // is reloaded, because the loop's condition reads the stills from that copy. It
                // ends at the first still, or after 12 visits.
                app.Skip(TimeSpan.FromDays(1));
                app.Call(new InfoGetNoticeLoginBonus());
                app.Play(InGamePollingManager.RequestInfoGetHomeDataAndLoadLocal(dispErrorModal: false));
            }
            app.Show(Reader.Home_Anime.MyList.ModalMyListAlbum.Template).Open(HomeData.GetGetQuestStillList(), null);
            app.Run(SettleSeconds);
        }),
        new("BookshelfHome", Reader.Home.Controller.HomeMain.Template, app =>
        {
            // The shelf is opened over a finished home. Being ready is not enough for the picture,
            // so the wait also asks for at least one genre in the book view.
            OpenHome(app);
            Reader.Home.Controller.FirstDesignHost.Open();
            app.WaitUntil(() => Reader.Home.Controller.FirstDesignHost.Instance?.Home is
            {
                IsReady: true, BookView.mGenreObjList.Count: > 0,
            }).Run(SettleSeconds);
        }),
    ];

    /// <summary>
    /// A fixed name, so that the notice reads the same in every run. It is only shown: no file is
    /// written there.
    /// </summary>
    private static readonly string SharedPicture = Path.Join("Pictures", "Nightstand", "nightstand-20260302-120000.png");

    /// <summary>Shares as the shared folder does, as far as the reader sees it, and names the same place every run.</summary>
    private sealed class SampleShare : Reader.Services.IShareSheet
    {
        /// <summary>
        /// Leaves its arguments aside and copies nothing; only the notice appears.
        /// </summary>
        public void ShareImage(string filePath, string text, string mimeType) =>
            Reader.Services.SharedNotice.Template.Instantiate().Show(SharedPicture);
    }

    /// <summary>
    /// The name has to match exactly, upper and lower case included. An unknown one gives null, and
    /// of two alike the first in the list is taken.
    /// </summary>
    public static Preview? Find(string name) => All.FirstOrDefault(preview => preview.Name == name);

    /// <summary>Logs a bare app in and loads the library, as a start-up would before its first screen.</summary>
    public static T Prepare<T>(T app) where T : Driver
    {
        // The connection is played to its end before the login, which needs the server. Returning
        // T lets a caller go on with its own kind of driver.
        app.Play(App.ConnectServer());
        return app.LogIn().LoadLibrary();
    }

    /// <summary>Something the story puts over its page, once the page is up.</summary>
    private static Preview OverStory(string name, ITemplate template, Action<Driver> open) =>
        new(name, template, app =>
        {
            // The page has to be up before the action runs, because Player and StoryLayer look
            // into the story scene and throw without it.
            OpenStoryPage(app);
            open(app);
            app.Run(SettleSeconds);
        });

    /// <summary>
    /// Single throws when no story is loaded or when two are, so a preview fails here and does not
    /// work on the wrong one.
    /// </summary>
    private static Main Player() => World.FindAll<Main>().Single();

    /// <summary>
    /// Where the previews put what the story would lay over its page.
    /// </summary>
    private static Node StoryLayer() => World.FindAll<SceneAdv>().Single().transUiRoot;

    /// <summary>The still won in the first chapter, in the album's viewer.</summary>
    private static void OpenStill(Driver app)
    {
        // The server records the still as won.
        app.Call(new BookGetStill { post_data = { still_id = Sunset } });
        // Records the same in the app's copy of the home data, which the call above does not touch
        // from here, before the album is opened on it.
        HomeData.GetBook(Book)!.UpdateStillFromAdv(Sunset);
        Screen("AlbumMain", Reader.Home.Album.AlbumMain.Template, screen => screen.Init(Book)).Open(app);
        // The still is tapped by its object name, the word followed by its id: "Still1011".
        app.Tap($"Still{Sunset}").WaitUntil(() => World.FindAll<Reader.Home.Album.StillViewMain>().Any()).Run(SettleSeconds);
    }

    private static Engine.Picture? LoadPicture(Driver app, string path)
    {
        // Arrival has a flag of its own because the picture may be null. Waiting for a picture
        // that is not null would then run on until the driver's patience of 60 s is over.
        var (isLoaded, picture) = (false, (Engine.Picture?)null);
        Reader.GeneralImage.Manager.Load(path, loaded => (isLoaded, picture) = (true, loaded), highPriority: true);
        app.WaitUntil(() => isLoaded);
        return picture;
    }

    private static string ServedText(Driver app, ServerUrlType document)
    {
        string? text = null;
        // The callback sets the text while Play runs the step, so it can be read once Play
        // returns.
        app.Play(WebTextHandler.Get(UrlConfigs.GetServerUrl(document), fetched => text = fetched));
        // Null means that the callback never came or brought nothing. An empty text passes.
        return text ?? throw new DriveException($"The server served no text for {document}.");
    }

    private static void LoadShop(Driver app)
    {
        // The list goes into ShopCatalog and the callback tells only that it has come, so its
        // argument is left aside.
        var isListed = false;
        ShopCatalog.GetShopList(_ => isListed = true);
        app.WaitUntil(() => isListed);
    }

    /// <summary>A home tab, under the home's header and above its footer, as a tap on its button brings it.</summary>
    private static Preview HomeTab(string name, ITemplate template, string button) =>
        new(name, template, app =>
        {
            // The tab's button is part of the home, so the home has to be loaded and clear of
            // popups before the tap.
            OpenHome(app);
            app.Tap(button).Run(SettleSeconds);
        });

    /// <summary>A calendar's sheet, with today's calendar of its kind as the server gives it.</summary>
    private static Preview Calendar<T>(string name, ITemplate<T> template, int kind) where T : Component, Reader.LoginBonus.ISheet =>
        new(name, template, app =>
        {
            // Later kinds begin only after some visits, one a day.
            var calendar = Today();
            // Counts from 1 because the call above was already the first visit. With MostVisits at
            // 12, at most 11 days are skipped and the server is asked 12 times.
            for (var visit = 1; visit < MostVisits && calendar is null; visit++)
            {
                app.Skip(TimeSpan.FromDays(1));
                calendar = Today();
            }
            var sheet = app.Show(template);
            // The step belongs to the sheet and is not waited for; the run at the end gives it 3 s
            // of app time.
            sheet.StartStep(sheet.Open(calendar ?? throw new DriveException($"No calendar of kind {kind} within {MostVisits} visits.")));

            // Asks the server anew at each call, so it sees the date as moved on by Skip. Null
            // when today's notice has no calendar of this kind.
            InfoGetNoticeLoginBonus.LoginBonus? Today() =>
                app.Call(new InfoGetNoticeLoginBonus()).response_data.login_bonus.FirstOrDefault(each => each.operation_type == kind);
            app.Run(SettleSeconds * 2);
        });

    /// <summary>A screen or modal filled by <paramref name="init"/> before it starts, then brought in as the app brings it.</summary>
    public static Preview Screen<T>(string name, ITemplate<T> template, Action<T>? init = null) where T : Component =>
        new(name, template, app =>
    {
        // Show calls init before the first frame runs, so the component starts with its data
        // already set.
        var shown = app.Show(template, init);
        // Screens and modals have an entrance step, which is played to its end. A component of
        // neither kind has only the time that Show and the last line give it.
        if (shown is MainBase screen)
            app.Play(screen.In());
        else if (shown is Reader.Home.Modal.ModalBase modal)
            app.Play(modal.In());
        app.Run(SettleSeconds);
    });

    /// <summary>
    /// Null until Prepare has loaded the library. It looks the static up at each use, so a copy
    /// that was changed by a reload is not missed.
    /// </summary>
    private static InfoGetHomeData.ResponseData HomeData => InGamePollingManager.HomeDataChache!;

    private static InfoGetMetaData.ResponseData Catalogue => InGamePollingManager.BookMetaChache!;

    /// <summary>Starts the first chapter of each book, as a reader would, so that the books are on the shelf and in the history.</summary>
    private static void BeginFirstChapters(Driver app, params int[] books)
    {
        // Each chapter is opened before it is started, in the order a reader would cause, and the
        // next book follows only when both calls are answered.
        foreach (var book in books)
        {
            var chapter = FirstChapterOf(book);
            app.Call(new BookOpenChapter { post_data = { chapter_id = chapter } });
            app.Call(new BookStartChapter { post_data = { book_id = book, chapter_id = chapter } });
        }
        // The calls above change only the server's record. One reload after the last book brings
        // it into the home data that the screens read.
        app.Play(InGamePollingManager.RequestInfoGetHomeDataAndLoadLocal(dispErrorModal: false));
    }

    /// <summary>
    /// Gives 0 for a book that belongs to no series, and needs the home data to be loaded.
    /// </summary>
    private static int SeriesOf(int book) => InGamePollingManager.HomeDataChache!.GetSeriesByBookId(book)?.id ?? 0;

    private static int FirstChapterOf(int book) => InGamePollingManager.HomeDataChache!.GetBook(book)!.chapter[0].id;

    /// <summary>
    /// Waits for the dialog to say that it is open and only then lets the settling time run, as
    /// opening may take any number of frames.
    /// </summary>
    private static void Settle(Driver app, Reader.Common.Modal.Object dialog) => app.WaitUntil(() => dialog.IsOpen).Run(SettleSeconds);

    private static void OpenHome(Driver app)
    {
        // The loop below taps near the bottom edge, in the middle, until the home has finished its
        // start and touches are let through again. If that is so at once, it taps nothing.
        app.WaitFor(Scenes.Load((int)SceneId.SceneHome));
        // The day's gifts and notices come first; each closes with a tap on its cover.
        for (var popup = 0; popup < MostPopups && !(SceneHome.IsDoProcessFinished && !Reader.Common.TouchBlocker.ignoreAllEvents); popup++)
            app.Run(SettleSeconds).Tap(Engine.Screen.Width / 2, Engine.Screen.Height - 40).Run(SettleSeconds);
        // Waits once more for popups that outlasted the loop, and fails after 60 s of app time if
        // the home never comes to rest.
        app.WaitUntil(() => SceneHome.IsDoProcessFinished && !Reader.Common.TouchBlocker.ignoreAllEvents).Run(SettleSeconds);
    }

    private static void OpenStoryPage(Driver app)
    {
        // The page itself, not the tutorial that a first chapter opens with.
        Messages.GetTutorialData(TutorialType.AutoPlay3)!.status = 1;
        // The tutorial's flag is set before this call, because the story may bring the tutorial up
        // as soon as the scene runs.
        OpenStory(app, StoryBook, StoryChapter, StoryCode);
        // The first page, once its text is out.
        app.WaitUntil(() => World.FindAll<Main>().Single() is { IsScriptRun: true, message.IsTextFinished: true }).Run(SettleSeconds);
    }

    private static void OpenStory(Driver app, int book, int chapter, string code)
    {
        // The chapter is opened first and started second, as in BeginFirstChapters. The answer to
        // the start is kept, because the scene is given it below.
        app.Call(new BookOpenChapter { post_data = { chapter_id = chapter } });
        var start = app.Call(new BookStartChapter { post_data = { book_id = book, chapter_id = chapter } });
        // The scene takes no arguments when it is loaded. What it is to play goes through this
        // shared option, which therefore has to be filled before the load.
        var option = SceneAdv.Option;
        (option.bookId, option.originalBookId, option.chapterId) = (book, book, chapter);
        (option.chapterCode, option.StartChapterResponse) = (code, start.response_data);
        app.WaitFor(Scenes.Load((int)SceneId.SceneAdv));
    }

    /// <summary>
    /// A story read from its start, taking the first free option of each choice, until <typeparamref name="T"/> is up (and
    /// <paramref name="isReady"/> holds).
    /// </summary>
    private static Preview InStory<T>(string name, ITemplate<T> template, (int Book, int Chapter, string Code) story,
        SkinType skin = SkinType.Anime, Func<T, bool>? isReady = null) where T : Component =>
        new(name, template, app =>
        {
            // Both tutorials are marked as seen before the story loads, so that neither stands in
            // the way of the view that is being read for.
            Messages.GetTutorialData(TutorialType.AutoPlay3)!.status = 1;
            Messages.GetTutorialData(TutorialType.Choices)!.status = 1;
            // Written for the default skin too, since the catalogue is shared: after a preview in
            // the Novel skin, the next one on the same book gets the Anime skin back.
            Catalogue.GetBook(story.Book)!.skin_type = skin;
            OpenStory(app, story.Book, story.Chapter, story.Code);
            // The condition is tried before each tap, so reading stops with the view still open
            // and unanswered. Without isReady any T in the world will do. The driver gives up
            // after 600 s of app time.
            app.ReadUntil(() => World.FindAll<T>().Any(isReady ?? (_ => true))).Run(SettleSeconds);
        });

    /// <summary>
    /// Tells apart two previews of one view: LookChoice wants a choice with character items in it,
    /// ImageChoice one without.
    /// </summary>
    private static bool IsOfLooks(Reader.Adv.Select.Image.SelectView view) =>
        view.Node.GetAllInChildren<Reader.Adv.Select.Character.SelectItem>().Any();

    private static void OpenComicStrip(Driver app)
    {
        // The strip itself, not the tutorial that a first comic opens with.
        UserLogin.LastResponse!.tutorial!.Get(TutorialType.Comic)!.status = 1;
        // Filled before the load for the same reason as the story's option: the scene is told
        // which comic to open in no other way here.
        var option = SceneComic.Option;
        (option.bookId, option.chapterId, option.chapterCode) = (ComicBook, ComicChapter, "");
        app.WaitFor(Scenes.Load((int)SceneId.SceneComic));
        // Runs 3 s, twice the usual settling time, as nothing here waits for a sign that the
        // strip's pictures are in place.
        app.Run(SettleSeconds * 2);
    }
}
