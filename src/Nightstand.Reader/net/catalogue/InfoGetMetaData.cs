namespace Nightstand.Reader.Network.Api;

/// <summary>The catalogue: all that is the same for every player. It comes as a file, never as a reply.</summary>
public sealed partial class InfoGetMetaData() : Call<InfoGetMetaData.PostData, InfoGetMetaData.ResponseData>("info/getMetaData")
{
    private static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    private static int CountOf(ItemId item, ItemCount[]? cost) =>
        cost?.Where(entry => entry.item_id == item).Sum(entry => entry.count) ?? 0;

    public sealed class PostData : PostBase
    {
        public string hash = "";
    }

    public sealed partial class ResponseData : ResponseBase
    {
        public BookMeta book_meta = new();
        public InfoGetHomeData.CheckData check_data = new();
    }

    /// <summary>Flat lists, linked by ids.</summary>
    public sealed class BookMeta
    {
        public Category[] category = [];
        public Series[] series = [];
        public Book[] book = [];
        public Character[] character = [];
        public BookParameter[] book_parameter = [];
        public Trophy[] trophy = [];
        public Still[] still = [];
        public Chapter[] chapter = [];
        public SnsMessage[] sns_message = [];

        public BookParameter[] GetBookParametersFromBookId(int bookId) => Array.FindAll(book_parameter, entry => entry.book_id == bookId);

        public Trophy[] GetTrophysFromBookId(int bookId) => Array.FindAll(trophy, entry => entry.book_id == bookId);
    }

    /// <summary>A genre.</summary>
    public sealed class Category
    {
        public int id;
        public string name = "";
    }

    /// <summary>The wording of a prompt to share.</summary>
    public sealed class SnsMessage
    {
        public int id;
        public string title = "";
        public string message = "";
    }
}
