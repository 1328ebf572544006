using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Http;

/// <summary>Hands each HTTP request to the calls, the sign-in page or the content files.</summary>
internal sealed class Router(Dispatcher dispatcher, ContentFiles files, SignInPage signIn, Action<Exception> onFault)
    : IHttpApplication<HttpContext>
{
    private const int MaxBodyBytes = 1 << 20;
    private static readonly string[] ApiRoots = ["/" + GameServer.ApiPath, "/svrapi/api/"];

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
        if (exception is not (null or IOException or OperationCanceledException))
            onFault(exception);
    }

    public Task ProcessRequestAsync(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        var isPost = HttpMethods.IsPost(context.Request.Method);
        if (isPost && ApiRoots.FirstOrDefault(root => path.StartsWith(root, StringComparison.Ordinal)) is { } apiRoot)
            return AnswerCall(context, path[apiRoot.Length..]);
        if (path == "/" + SignInPage.Path)
            return isPost ? signIn.Submit(context) : SignInPage.Show(context);
        if (HttpMethods.IsGet(context.Request.Method))
        {
            // An app that has not been told where the content is looks for it at the game server's address.
            var folder = ApiRoots.FirstOrDefault(root => path.StartsWith(root, StringComparison.Ordinal)) ?? "/";
            return files.Serve(context, RootOf(context), folder);
        }
        context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        return Task.CompletedTask;
    }

    private async Task AnswerCall(HttpContext context, string path)
    {
        var body = await ReadBody(context.Request);
        await context.Response.Send(dispatcher.Answer(path, body, RootOf(context)), Responses.Binary);
    }

    /// <summary>The address under which this client reached the server, which is the one that it can reach again.</summary>
    private static Uri RootOf(HttpContext context) =>
        Uri.TryCreate($"http://{context.Request.Host}/", UriKind.Absolute, out var root)
            ? root
            : new UriBuilder("http", context.Connection.LocalIpAddress!.ToString(), context.Connection.LocalPort).Uri;

    /// <summary>An oversized body is drained and reads as empty, so that its sender gets a refusal and not a broken connection.</summary>
    private static async Task<byte[]> ReadBody(HttpRequest request)
    {
        request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = null;
        using var body = new MemoryStream();
        var buffer = new byte[8192];
        for (int count; (count = await request.Body.ReadAsync(buffer)) > 0;)
        {
            if (body.Length <= MaxBodyBytes)
                body.Write(buffer, 0, count);
        }
        return body.Length <= MaxBodyBytes ? body.ToArray() : [];
    }
}
