using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Http;

/// <summary>Hands each HTTP request to the calls, the sign-in page or the content files.</summary>
internal sealed class Router(
    Dispatcher dispatcher, ContentFiles files, SignInPage signIn, HostNames names, CallBodies bodies, Action<Exception> onFault)
    : IHttpApplication<HttpContext>
{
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
        var apiRoot = ApiRoots.FirstOrDefault(root => path.StartsWith(root, StringComparison.Ordinal));
        var root = names.RootOf(context);
        if (root is null || !HostNames.IsOwnOrigin(context, root))
            return TurnAway(context, isCall: isPost && apiRoot is not null, isStrangeHost: root is null);
        if (isPost && apiRoot is not null)
            return AnswerCall(context, path[apiRoot.Length..], root);
        if (path == "/" + SignInPage.Path)
            return isPost ? signIn.Submit(context, HostNames.SourceOf(context)) : SignInPage.Show(context);
        if (HttpMethods.IsGet(context.Request.Method))
        {
            // An app that has not been told where the content is looks for it at the game server's address.
            return files.Serve(context, root, apiRoot ?? "/");
        }
        context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        return Task.CompletedTask;
    }

    private async Task AnswerCall(HttpContext context, string path, Uri root)
    {
        if (await bodies.Read(context.Request) is { } body)
            await context.Response.Send(dispatcher.Answer(path, body, root, HostNames.SourceOf(context)), Responses.Binary);
        else
            await Refuse(context, "The body is too large, or the server too busy for one so large.", root);
    }

    /// <summary>A refused call gets a reply that the app accepts, since it would retry an HTTP error; a page gets the error.</summary>
    private Task TurnAway(HttpContext context, bool isCall, bool isStrangeHost)
    {
        if (isCall)
        {
            var reason = isStrangeHost ? "The server is not reached by that name." : "Calls come from the app.";
            return Refuse(context, reason, names.DefaultRoot(context));
        }
        context.Response.StatusCode = isStrangeHost ? StatusCodes.Status421MisdirectedRequest : StatusCodes.Status403Forbidden;
        return Task.CompletedTask;
    }

    // What is left of the body goes unread, so the connection cannot carry another request.
    private Task Refuse(HttpContext context, string reason, Uri root)
    {
        context.Response.Headers.Connection = "close";
        return context.Response.Send(dispatcher.Refuse(reason, root), Responses.Binary);
    }
}
