/*
 * Sends a request with no fields of its own and receives a book and chapter, along with a list of
 * candidate stories. No ApplyReply is defined here, so acting on the answer is left to the caller.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Asks which story a new player should begin with, or choose among.</summary>
public sealed class BookGetFirstGenre() : Call<Base.PostBase, BookGetFirstGenre.ResponseData>("book/getFirstGenre")
{
    public sealed class ResponseData : ResponseBase
    {
        public FirstGenre first_genre = new();
    }

    public sealed class FirstGenre
    {
        public FirstGenreList[] list = [];
        public int book_id;
        public int chapter_id;
        public int skip_flag;
        public int induction_flag;
        public string title = "";
    }

    /// <summary>
    /// Each candidate has its own book and chapter ids, separate from the pair held directly in
    /// FirstGenre.
    /// </summary>
    public sealed class FirstGenreList
    {
        public int series_id;
        public string series_name = "";
        public int book_id;
        public int chapter_id;
        public string image = "";
        public string summary = "";
        public string select_message = "";
    }
}
