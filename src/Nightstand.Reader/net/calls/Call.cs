using System.Text;
using System.Text.Unicode;

namespace Nightstand.Reader.Network.Api;

/// <summary>A call with its own request and reply records, whose field names are the names on the wire.</summary>
public abstract class Call<TPost, TResponse>(string path) : Base
    where TPost : Base.PostBase, new()
    where TResponse : Base.ResponseBase, new()
{
    public TPost post_data { get; set; } = new();

    public TResponse response_data { get; set; } = new();

    public sealed override string ApiPath => path;

    public sealed override PostBase Post => post_data;

    public sealed override ResponseBase Response => response_data;

    public sealed override string PostToJson() => RecordJson.ToJson(post_data);

    public sealed override void PostFromJson(string json) => post_data = RecordJson.FromJson<TPost>(json);

    public sealed override void ResponseFromJson(string json) => response_data = RecordJson.FromJson<TResponse>(json);

    // A large reply is read from its bytes, without a text twice its size between. Bytes that are not UTF-8 go through the text, so
    // that they are read as replacement characters all the same.
    public sealed override void ResponseFromJson(byte[] utf8) => response_data = Utf8.IsValid(utf8)
        ? RecordJson.FromJson<TResponse>(utf8)
        : RecordJson.FromJson<TResponse>(Encoding.UTF8.GetString(utf8));
}
