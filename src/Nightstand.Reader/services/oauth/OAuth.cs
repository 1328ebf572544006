using Nightstand.Reader.Network;
using Nightstand.Reader.Services;

namespace Nightstand.Reader;

/// <summary>A client for three-legged OAuth 1.0a (RFC 5849): it obtains an access token and signs requests with it.</summary>
public sealed partial class OAuth : BehaviourSingleton<OAuth>
{
    private const string OAUTH_VERIFIER = "oauth_verifier";

    private string requestToken = "";
    private string requestTokenSecret = "";
    private string authVerifier = "";

    public static string ConsumerKey { get; set; } = "";

    public static string ConsumerSecret { get; set; } = "";

    public static string RequestTokenUrl { get; set; } = "";

    public static string AuthorizeUrl { get; set; } = "";

    public static string AccessTokenUrl { get; set; } = "";

    /// <summary>Where the service sends the browser back to: on a desktop, a loopback address with a port.</summary>
    public static string CallbackUrl { get; set; } = "";

    public static string AccessToken { get; set; } = "";

    public static string AccessTokenSecret { get; set; } = "";

    /// <summary>The whole of the last successful access-token reply, in which services put further fields.</summary>
    public static string AccessTokenResponse { get; private set; } = "";

    /// <param name="callback">Told whether this authorisation gave an access token.</param>
    public static void Authorize(Action<bool> callback) => StartStepByInstance(Instance._Authorize(callback));

    public static void SetHeaderWithAccessToken(
        IDictionary<string, string> header, string httpRequestType, string apiURL, IReadOnlyDictionary<string, string> parameters) =>
        header["Authorization"] =
            Sign(httpRequestType, apiURL, new(parameters) { [TokenName] = AccessToken, [TokenSecretName] = AccessTokenSecret });

    /// <summary>The address's query is signed with it.</summary>
    public static WebRequest GETAuthRequest(string url)
    {
        Dictionary<string, string> header = [];
        SetHeaderWithAccessToken(header, "GET", url, Fields(new Uri(url).Query));
        return WebRequest.GetAuthorized(url, header["Authorization"]);
    }

    public static string GetAuthVerifier(string url) => Fields(new Uri(url).Query).GetValueOrDefault(OAUTH_VERIFIER, "");

    private static string Sign(string method, string url, Dictionary<string, string> parameters)
    {
        AddDefaultOAuthParams(parameters, ConsumerKey, ConsumerSecret);
        return GetFinalOAuthHeader(method, url, parameters);
    }

    /// <summary>The first value of each name in a query or a form body, decoded: signing encodes it again.</summary>
    private static Dictionary<string, string> Fields(string text)
    {
        Dictionary<string, string> fields = [];
        foreach (var piece in text.TrimStart('?').Split('&'))
        {
            if (piece.Split('=') is [var name, var value])
                fields.TryAdd(Uri.UnescapeDataString(name), Uri.UnescapeDataString(value));
        }
        return fields;
    }

    /// <summary>Calls back only when the reply holds both a token and its secret.</summary>
    private static Step Exchange(WebRequest request, Action<string, string, string> onTokens)
    {
        using (request)
        {
            yield return request.UntilDoneOrStalled();
            var fields = Fields(request.IsSuccess ? request.Text : "");
            if (fields.GetValueOrDefault(TokenName) is { Length: > 0 } token
                && fields.GetValueOrDefault(TokenSecretName) is { Length: > 0 } secret)
                onTokens(token, secret, request.Text);
        }
    }

    private Step _Authorize(Action<bool> callback)
    {
        requestToken = requestTokenSecret = authVerifier = "";
        var isAuthorized = false;
        if (CallbackUrl.Length > 0)
            yield return _GetRequestToken();
        if (requestToken.Length > 0)
            yield return _GetAuthVerifier();
        if (authVerifier.Length > 0)
            yield return _GetAccessToken(() => isAuthorized = true);
        callback(isAuthorized);
    }

    private Step _GetRequestToken() =>
        Exchange(WWWRequestToken(), (token, secret, _) => (requestToken, requestTokenSecret) = (token, secret));

    private Step _GetAuthVerifier()
    {
        var listening = StandIns.OAuthReturn.WaitForReturn(CallbackUrl);
        if (!Links.Open($"{AuthorizeUrl}?{TokenName}={UrlEncode(requestToken)}"))
            yield break;
        yield return Wait.Until(() => listening.IsCompleted);

        // Anything on this computer can call the listener, so the answer must be to our own request.
        if (listening.Result is { } url && url.StartsWith(CallbackUrl, StringComparison.Ordinal)
            && Fields(new Uri(url).Query).GetValueOrDefault(TokenName) == requestToken)
            authVerifier = GetAuthVerifier(url);
    }

    private Step _GetAccessToken(Action onSuccess) => Exchange(WWWAccessToken(), (token, secret, body) =>
    {
        (AccessToken, AccessTokenSecret, AccessTokenResponse) = (token, secret, body);
        onSuccess();
    });

    private static WebRequest WWWRequestToken()
    {
        Dictionary<string, string> form = new() { ["oauth_callback"] = CallbackUrl };
        return WebRequest.PostForm(RequestTokenUrl, form, Sign("POST", RequestTokenUrl, new(form)));
    }

    private WebRequest WWWAccessToken() => WebRequest.PostForm(AccessTokenUrl, [],
        Sign("POST", AccessTokenUrl, new()
        {
            [TokenName] = requestToken,
            [TokenSecretName] = requestTokenSecret,
            [OAUTH_VERIFIER] = authVerifier,
        }));
}
