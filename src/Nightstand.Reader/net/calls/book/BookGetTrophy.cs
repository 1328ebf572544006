namespace Nightstand.Reader.Network.Api;

/// <summary>Reports a trophy won in a story.</summary>
public sealed class BookGetTrophy() : Call<BookGetTrophy.PostData, Base.ResponseBase>("book/getTrophy")
{
    public sealed class PostData : PostBase
    {
        public int trophy_id;
    }
}
