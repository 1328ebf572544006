namespace Nightstand.Reader.Network.Api;

/// <summary>Asks whether a name that the player typed is acceptable.</summary>
public sealed class SystemNgWordCheck() : Call<SystemNgWordCheck.PostData, SystemNgWordCheck.ResponseData>("system/ngWordCheck")
{
    public sealed class PostData : PostBase
    {
        public string word = "";
        public int chapter_id;
        public BookValue[] book_value = [];
        public int progress;
        public string name = "";
    }

    public sealed class ResponseData : ResponseBase
    {
        public NgCheck ng_check = new();
    }

    public sealed class NgCheck
    {
        public int is_ok;
    }
}
