namespace Nightstand.Reader.Network.Api;

/// <summary>Reports that a series was opened.</summary>
public sealed class BookSelectSeries() : Call<BookSelectSeries.PostData, Base.ResponseBase>("book/selectSeries")
{
    public sealed class PostData : PostBase
    {
        public int series_id;
    }
}
