/*
 * Builds the story library that tests run against and names its ids as constants for them to use.
 * Create puts together new objects at each call, taking the books and the shop from the private
 * methods, so a test can change its copy without touching another's. The parts refer to one
 * another by id, so an id has to stay the same wherever it is mentioned.
 */
using Nightstand.Formats.Library;

namespace Nightstand.Server.Tests;

/// <summary>A library with one of everything that the rules tell apart.</summary>
internal static class SmallLibrary
{
    public const int PrologueBook = 10, MainBook = 11, OtherBook = 20;
    public const int Prologue = 100, KeyChapter = 111, DiamondChapter = 112, LastChapter = 113;
    public const int FreeForTwoDays = 201, PassFreeWeekly = 202, Unreleased = 203;
    /// <summary>
    /// The same numbers recur between kinds, such as 1 for Nerve, FreeWord and Flag, so an id means
    /// something only together with the list it is looked up in.
    /// </summary>
    public const int Nerve = 1, Trust = 2, FreeWord = 1, PaidWord = 2, Flag = 1, Ending = 1, FirstTrophy = 1, BookTip = 1;
    public const int StoryStill = 1, PricedStill = 2, WholeStill = 90, FirstPiece = 91, SecondPiece = 92;
    public const int KeyPack = 1, DailyDiamonds = 2, SalePack = 3, KeyForDiamonds = 4;
    /// <summary>
    /// Keys is both the recovery maximum and the new player's gift, so a new player starts at the
    /// maximum; changing it moves both.
    /// </summary>
    public const int Keys = 3, Diamonds = 20, KeySeconds = 600;

    /// <summary>
    /// The sale tile and the second popup point to sale 1 in CreateShop, both pieces to WholeStill,
    /// and the two URLs to the page named terms; removing a target leaves its reference hanging.
    /// The page's text holds &amp; and &lt; as well as a heading, so a page that fails to escape
    /// them shows it.
    /// </summary>
    public static StoryLibrary Create() => new()
    {
        Version = "v1",
        Series =
        [
            new() { Id = 1, New = true, Books = [CreatePrologue(), CreateMainBook()] },
            new() { Id = 2, Books = [CreateOtherBook()] },
        ],
        GlobalParameters = [new() { Id = 1, Code = "cat" }],
        PrizeStills =
        [
            new() { Id = WholeStill },
            new() { Id = FirstPiece, PieceOf = WholeStill },
            new() { Id = SecondPiece, PieceOf = WholeStill },
        ],
        FirstGenre = new() { Cards = [new() { Book = MainBook }] },
        Feed = [new() { Id = 1 }, new() { Type = TileType.Sale, Id = 1 }],
        Statuses = new()
        {
            [ServerStatus.KeyRecoverySec] = KeySeconds,
            [ServerStatus.KeyRecoveryMax] = Keys,
            [ServerStatus.ChapterEndAdRate] = 100,
        },
        Gifts = new()
        {
            NewPlayer = new() { Keys = Keys, Diamonds = Diamonds },
            ChapterEndAd = new() { Diamonds = 4 },
            RecommendedBook = new() { Keys = 2 },
        },
        Shop = CreateShop(),
        Popups = [new() { Id = 1 }, new() { Id = 2, LeadsTo = Destination.Sale, Target = 1, Period = new() { Days = 7, Every = 7 } }],
        Tutorials = new() { [TutorialType.Choices] = [new() { Title = "Choose" }] },
        RefusedWords = ["ass"],
        Urls = new() { [UrlType.Help] = "pages/terms", [UrlType.TermsText] = "pages/terms.txt" },
        Pages = [new() { Name = "terms", Title = "Terms", Text = "# Salt & paper\nBe <kind>.\n" }],
    };

    /// <summary>
    /// Its one chapter has no cost, and CreateMainBook names this book as the previous one.
    /// </summary>
    private static Book CreatePrologue() => new()
    {
        Id = PrologueBook,
        Prologue = true,
        Chapters = [new() { Id = Prologue }],
        Parameters = [new() { Id = Nerve, Code = "nerve" }],
    };

    /// <summary>
    /// The chapters are listed with Order 3, 2, 1, so code that takes list position for reading
    /// order goes wrong here. Of a new player's 20 diamonds, the diamond chapter and the paid word
    /// leave 20 - 5 - 7 = 8 before any reward, just the price of PricedStill. Trust starts at 1 and
    /// rises by 2, so four raises bring it to 9 and a fifth would pass its maximum of 10.
    /// </summary>
    private static Book CreateMainBook() => new()
    {
        Id = MainBook,
        PreviousBook = PrologueBook,
        New = true,
        ChapterReward = new() { Diamonds = 2 },
        Chapters =
        [
            new() { Id = LastChapter, Order = 3, Boost = new() { Days = 1 }, BoostCount = 3, AsksReview = true },
            new() { Id = DiamondChapter, Order = 2, Cost = new() { Diamonds = 5 } },
            new()
            {
                Id = KeyChapter,
                Order = 1,
                New = true,
                Cost = new() { Keys = 1 },
                Choices = [new() { Number = 1, Words = [new() { Id = FreeWord }, new() { Id = PaidWord, Cost = new() { Diamonds = 7 } }] }],
            },
        ],
        Parameters = [new() { Id = Trust, Code = "trust", Initial = 1, Max = 10, RaisePrice = 3, RaiseBy = 2 }],
        Flags = [new() { Id = Flag, Code = "danced" }],
        Endings = [new() { Id = Ending, Code = "stayed" }],
        Trophies = [new() { Id = FirstTrophy, ChapterOrder = 1 }],
        Stills = [new() { Id = StoryStill }, new() { Id = PricedStill, Cost = new() { Diamonds = 8 } }],
        Recommendations = [new() { Id = BookTip, Book = OtherBook }],
    };

    /// <summary>
    /// The first chapter costs 50 diamonds, more than a new player's 20, so outside its free days
    /// the starting wallet cannot pay for it. The second has a repeating period, 1 day in every 7,
    /// where the first has a single one.
    /// </summary>
    private static Book CreateOtherBook() => new()
    {
        Id = OtherBook,
        Chapters =
        [
            new() { Id = FreeForTwoDays, Order = 1, Cost = new() { Diamonds = 50 }, Free = new() { Days = 2 } },
            new() { Id = PassFreeWeekly, Order = 2, Cost = new() { Keys = 1 }, PassFree = new() { Days = 1, Every = 7 } },
            new() { Id = Unreleased, Order = 3, ComingSoon = true },
        ],
    };

    /// <summary>
    /// KeyPack and SalePack name a product and no cost, DailyDiamonds has neither, and
    /// KeyForDiamonds costs 25 diamonds, 5 more than a new player is given. SalePack depends on
    /// sale 1, which covers 3 days in every 7.
    /// </summary>
    private static Shop CreateShop() => new()
    {
        Items =
        [
            new() { Id = KeyPack, Tab = ShopTab.Key, Product = "keys", Gives = new() { Keys = 5 } },
            new() { Id = DailyDiamonds, Gives = new() { Diamonds = 1 }, Limit = 1, Period = new() { Days = 1, Every = 1 } },
            new() { Id = SalePack, Product = "sale", Gives = new() { Diamonds = 10 }, Limit = 2, Sale = 1 },
            new() { Id = KeyForDiamonds, Cost = new() { Diamonds = 25 }, Gives = new() { Keys = 1 } },
        ],
        Sales = [new() { Id = 1, Period = new() { Days = 3, Every = 7 } }],
        OfferWall = new() { OffersADay = 2, PointsAnOffer = 100, Bonus = new() { Keys = 1 }, ExchangePoints = 100, ExchangeDiamonds = 5 },
    };
}
