/*
 * Checks OAuth 1.0 signing against a published example, then runs the whole three-step
 * authorisation. The test server plays the request and access endpoints, while Authorize plays the
 * browser by calling the local callback address that OAuth listens on. URLs and tokens are static
 * members of OAuth, so a token granted by one exchange is still there during the next.
 */
using System.Net;
using System.Net.Sockets;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Tests.Services;

public sealed class OAuthTests
{
    [Fact]
    public void The_header_is_signed_as_in_the_standard_and_holds_no_secret()
    {
        // The request of RFC 5849, section 1.2.
        var header = OAuth.GetFinalOAuthHeader("GET", "http://photos.example.net:80/photos?ignored", new Dictionary<string, string>
        {
            ["file"] = "vacation.jpg",
            ["size"] = "original",
            ["oauth_consumer_key"] = "dpf43f3p2l4k3l03",
            ["oauth_consumer_secret"] = "kd24iq12o263ja94",
            ["oauth_token"] = "nnpp935s01sl7vtp",
            ["oauth_token_secret"] = "pfsferu6ol9j7j98",
            ["oauth_signature_method"] = "HMAC-SHA1",
            ["oauth_timestamp"] = "137131202",
            ["oauth_nonce"] = "chapoH",
        });

        // The file and size parameters go into the signature but not into the header, and neither
        // secret appears in it. The signature matches only if the default port and the query are
        // left out of the signed address.
        Assert.Equal(
            "OAuth realm=\"\",oauth_consumer_key=\"dpf43f3p2l4k3l03\",oauth_nonce=\"chapoH\",oauth_signature_method=\"HMAC-SHA1\","
            + "oauth_timestamp=\"137131202\",oauth_token=\"nnpp935s01sl7vtp\",oauth_signature=\"MdpQcU8iPSUjWoN%2FUDMsK2sui9I%3D\"",
            header);
    }

    [AppFact]
    public void Each_authorisation_is_judged_by_its_own_exchange()
    {
        using var app = TestApp.Bare();
        (OAuth.RequestTokenUrl, OAuth.AccessTokenUrl) = (ServerConfig.ApiUrl + "request", ServerConfig.ApiUrl + "access");
        OAuth.AuthorizeUrl = "https://service.example/authorize";
        // The extra field at the end must not disturb the reading of the token and its secret.
        app.Server.Serve("request", "oauth_token=asked&oauth_token_secret=s1&more=1"u8.ToArray());
        app.Server.Serve("access", "oauth_token=granted&oauth_token_secret=s2"u8.ToArray());

        Assert.True(Authorize(app, returnedToken: "asked"));
        Assert.Equal(("granted", "s2"), (OAuth.AccessToken, OAuth.AccessTokenSecret));
        // A callback naming a token other than the one asked for must fail, even though an earlier
        // exchange has left a valid token behind.
        Assert.False(Authorize(app, returnedToken: "forged"));
        app.Server.Fail("access", Fault.Http500);
        Assert.False(Authorize(app, returnedToken: "asked"));

        Dictionary<string, string> header = [], parameters = new() { ["status"] = "hello" };
        OAuth.SetHeaderWithAccessToken(header, "POST", "https://service.example/post", parameters);
        // The two failed attempts have not displaced the token granted first.
        Assert.Contains("oauth_token=\"granted\"", header["Authorization"]);
        // Signing must not add its own oauth fields to the caller's parameters.
        Assert.Single(parameters);
    }

    private static bool Authorize(TestApp app, string returnedToken)
    {
        // Port 0 lets the system pick a free port. The probe is closed before Authorize runs, so
        // that OAuth's own listener can take that port.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            OAuth.CallbackUrl = $"http://{probe.LocalEndpoint}/back";
        }
        bool? result = null;
        // Links from earlier calls stay in the list, so a new one shows only as growth over this
        // count.
        var opened = app.OpenedLinks.Count;
        OAuth.Authorize(success => result = success);
        app.WaitUntil(() => app.OpenedLinks.Count > opened);

        // A configured proxy could not reach this machine's loopback address, so it is bypassed.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var callback = $"{OAuth.CallbackUrl}?oauth_token={returnedToken}&oauth_verifier=v";
        using var page = browser.Send(new HttpRequestMessage(HttpMethod.Get, callback));

        // The listener ends on a thread of its own, in real time.
        SpinWait.SpinUntil(() => app.Frames() is not null && result is not null, TimeSpan.FromSeconds(30));
        // If no answer came within the 30 seconds, result is still null and reading Value throws,
        // which fails the test.
        return result!.Value;
    }
}
