namespace Nightstand.Reader.Network.Api;

partial class InfoGetHomeData
{
    /// <summary>The tiles of the home feed.</summary>
    public sealed class HomeUi
    {
        public Thumbnail[] thumbnail = [];

        public void RemoveCloseSales()
        {
            if (thumbnail.Length == 0 || Home.SceneHome.InfoGetNoticeCacheParam is not { sales.Length: > 0 } notices)
                return;
            thumbnail = [.. thumbnail.Where(tile => tile.type != ContentType.Sales || IsOpen(notices.GetSaleFromSaleId(tile.type_id)))];
            MarkChanged();
        }

        private static bool IsOpen(InfoGetNoticeQuest.Sale? sale) => TryParseTime(sale?.close, out var close) && close > GameTimer.Now;
    }

    public sealed class Thumbnail
    {
        public ContentType type;
        public int type_id;
    }

    /// <summary>A genre row of the books list.</summary>
    public sealed class Categories
    {
        public int id;
        public int asc_order;
        public OrderedId[] category_series = [];
    }

    /// <summary>A banner of the books list.</summary>
    public sealed class Banner
    {
        public BannerViewType type;
        public int id;
        public int asc_order;

        /// <summary>What the banner opens.</summary>
        public enum BannerViewType
        {
            Book = 1,
            Shop = 2,
        }
    }

    public sealed class BannerImage
    {
        public Banner.BannerViewType type;
        public int id;
        public string image = "";
    }

    /// <summary>A banner of the shop or of the bookshelf home.</summary>
    public sealed class BannerArea
    {
        public BannerType type;
        public int type_id;
        public int asc_order;
        public string image = "";
    }

    /// <summary>A promoted book.</summary>
    public sealed class Pr
    {
        public int id;
        public int type;
        public int asc_order;
    }

    /// <summary>A tile that leads to another app or a web page.</summary>
    public sealed class Other
    {
        public int id;
        public string name = "";
        public int asc_order;
        public string image = "";
        public string thumbnail = "";
        public string url = "";
        public Publisher[] publisher = [];
        public string description = "";
    }

    /// <summary>A tile that leads to a survey.</summary>
    public sealed class Enquete
    {
        public int id;
        public string name = "";
        public int asc_order;
        public string url = "";
        public string image = "";
        public string thumbnail = "";
        public Publisher[] publisher = [];
        public string description = "";
    }

    /// <summary>The app's page on a social network.</summary>
    public sealed class Sns
    {
        public SnsId id;
        public string url = "";
    }

    /// <summary>The campaign during which chapters give extra rewards.</summary>
    public sealed class Boost
    {
        public string release = "";
        public string close = "";

        public DateTime Release { get => StrToDateTime(release); set => release = DateTimeToStr(value); }

        public DateTime Close { get => StrToDateTime(close); set => close = DateTimeToStr(value); }
    }
}
