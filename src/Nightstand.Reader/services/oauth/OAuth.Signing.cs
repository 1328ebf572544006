/*
 * Builds the Authorization header of an OAuth 1.0a request, signed with HMAC-SHA1.
 * AddDefaultOAuthParams must fill the dictionary first; GetFinalOAuthHeader then signs all of it
 * through GenerateSignature and writes out only the listed names. The two secrets travel in the
 * same dictionary but serve only as the signing key.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Nightstand.Reader;

partial class OAuth
{
    private const string ConsumerSecretName = "oauth_consumer_secret";
    private const string TokenName = "oauth_token";
    private const string TokenSecretName = "oauth_token_secret";
    private const int LowestNonce = 123400;

    /// <summary>
    /// Other parameters, such as oauth_callback, are signed but not shown here, so the request
    /// itself must carry them.
    /// </summary>
    private static readonly string[] OAuthParametersToIncludeInHeader =
        ["oauth_version", "oauth_nonce", "oauth_timestamp", "oauth_signature_method", "oauth_consumer_key", TokenName, OAUTH_VERIFIER];

    /// <summary>
    /// Left out of the signed text: the secrets form the key, and a signature cannot cover itself.
    /// </summary>
    private static readonly string[] SecretParameters = [ConsumerSecretName, TokenSecretName, "oauth_signature"];

    /// <summary>
    /// Escapes all but letters, digits and "-._~", as OAuth asks; a space becomes %20, not "+".
    /// </summary>
    public static string UrlEncode(string? value) => Uri.EscapeDataString(value ?? "");

    /// <summary>
    /// Drops the query, whose fields are signed as parameters, and a default port such as 443 for
    /// https.
    /// </summary>
    public static string NormalizeUrl(Uri url) =>
        url.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);

    public static string GenerateSignature(string httpMethod, string url, IReadOnlyDictionary<string, string> parameters)
    {
        var signed = UrlEncode(parameters.Where(parameter => !SecretParameters.Contains(parameter.Key)));
        // The parameters are encoded a second time as a whole: a value "a b" is first a%20b and
        // ends up as a%2520b.
        var text = $"{httpMethod}&{UrlEncode(NormalizeUrl(new Uri(url)))}&{UrlEncode(signed)}";
        // The "&" stays when there is no token secret yet, as when asking for the request token.
        var key = UrlEncode(parameters.GetValueOrDefault(ConsumerSecretName)) + "&"
            + UrlEncode(parameters.GetValueOrDefault(TokenSecretName));
        return Convert.ToBase64String(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)));
    }

    public static string GetFinalOAuthHeader(string httpRequestType, string url, IReadOnlyDictionary<string, string> parameters)
    {
        var shown = parameters
            .Where(parameter => OAuthParametersToIncludeInHeader.Contains(parameter.Key))
            .OrderBy(parameter => parameter.Key, StringComparer.Ordinal)
            .Append(new("oauth_signature", GenerateSignature(httpRequestType, url, parameters)));
        return "OAuth realm=\"\""
            + string.Concat(shown.Select(parameter => $",{UrlEncode(parameter.Key)}=\"{UrlEncode(parameter.Value)}\""));
    }

    /// <summary>
    /// Sorts after encoding, by ordinal value, because the server must rebuild the same text to get
    /// the same signature.
    /// </summary>
    private static string UrlEncode(IEnumerable<KeyValuePair<string, string>> parameters) => string.Join('&', parameters
        .Select(parameter => (Name: UrlEncode(parameter.Key), Value: UrlEncode(parameter.Value)))
        .OrderBy(parameter => parameter.Name, StringComparer.Ordinal)
        .Select(parameter => $"{parameter.Name}={parameter.Value}"));

    private static void AddDefaultOAuthParams(Dictionary<string, string> parameters, string consumerKey, string consumerSecret)
    {
        parameters["oauth_version"] = "1.0";
        parameters["oauth_nonce"] = GenerateNonce();
        parameters["oauth_timestamp"] = GenerateTimeStamp();
        parameters["oauth_signature_method"] = "HMAC-SHA1";
        parameters["oauth_consumer_key"] = consumerKey;
        parameters[ConsumerSecretName] = consumerSecret;
    }

    /// <summary>
    /// Hexadecimal, from 1E208 to 7FFFFFFE, as the upper bound is exclusive.
    /// </summary>
    private static string GenerateNonce() =>
        RandomNumberGenerator.GetInt32(LowestNonce, int.MaxValue).ToString("X", CultureInfo.InvariantCulture);

    private static string GenerateTimeStamp() =>
        Math.Round((Clock.Now - DateTimeOffset.UnixEpoch).TotalSeconds).ToString("F0", CultureInfo.InvariantCulture);
}
