namespace Nightstand.Reader.Network.Api;

/// <summary>Stores a story parameter that all books share.</summary>
public sealed class BookSetGameParameter() : Call<BookSetGameParameter.PostData, Base.ResponseBase>("book/setGameParameter")
{
    public sealed class PostData : PostBase
    {
        public int game_parameter_id;
        public int value;
    }
}
