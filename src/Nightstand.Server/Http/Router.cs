using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Nightstand.Server.Storage;
using Nightstand.Server.Wire;

namespace Nightstand.Server.Http;

/// <summary>
/// Hands each HTTP request to the calls, the sign-in page or the content files. It listens while the library is read: what needs the
/// library waits for it, and the calls that need only its version and links are answered at once.
/// </summary>
/// <param name="early">Calls on the library's version and links, read ahead of the rest.</param>
/// <param name="reading">What needs the whole library. Faulted when it cannot be read, and the server is then stopping.</param>
/// <param name="onHeld">Told of each request that has to wait for a part of the library.</param>
internal sealed class Router(
    Task<Dispatcher> early,
    Task<Router.Served> reading,
    SignInPage signIn,
    HostNames names,
    CallBodies bodies,
    Action<Exception> onFault,
    Action? onHeld = null)
    : IHttpApplication<HttpContext>
{
    private static readonly string[] ApiRoots = ["/" + GameServer.ApiPath, "/svrapi/api/"];

    public HttpContext CreateContext(IFeatureCollection contextFeatures)
    {
        contextFeatures.Get<Connections.FirstRequest>()?.Came();
        return new DefaultHttpContext(contextFeatures);
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
        // A dropped connection is no fault of ours; the database's own faults are input-output errors too, and are.
        if (exception is DatabaseException or not (null or IOException or OperationCanceledException))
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
            return ServeFile(context, root, apiRoot ?? "/");
        }
        context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        return Task.CompletedTask;
    }

    private async Task AnswerCall(HttpContext context, string path, Uri root)
    {
        if (await Once(early, context) is not { } head)
            return;
        var source = HostNames.SourceOf(context);
        if (await bodies.Read(context.Request, source) is not { } body)
        {
            await Refuse(context, head, "The body is too large, or the server too busy for one so large.", root);
            return;
        }
        var reply = reading.IsCompletedSuccessfully ? null : head.AnswerEarly(path, body, root, source);
        if (reply is null && await Once(reading, context) is { } served)
            reply = served.Calls.Answer(path, body, root, source);
        if (reply is not null)
            await context.Response.Send(reply, Responses.Binary);
    }

    private async Task ServeFile(HttpContext context, Uri root, string folder)
    {
        if (await Once(reading, context) is { } served)
            await served.Files.Serve(context, root, folder);
    }

    /// <summary>Null, with the reply's status set, when the library could not be read.</summary>
    private async ValueTask<T?> Once<T>(Task<T> part, HttpContext context) where T : class
    {
        if (!part.IsCompleted)
            onHeld?.Invoke();
        await ((Task)part).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (part.IsCompletedSuccessfully)
            return part.Result;
        context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        return null;
    }

    /// <summary>A refused call gets a reply that the app accepts, since it would retry an HTTP error; a page gets the error.</summary>
    private async Task TurnAway(HttpContext context, bool isCall, bool isStrangeHost)
    {
        if (isCall)
        {
            var reason = isStrangeHost ? "The server is not reached by that name." : "Calls come from the app.";
            if (await Once(early, context) is { } head)
                await Refuse(context, head, reason, names.DefaultRoot(context));
            return;
        }
        context.Response.StatusCode = isStrangeHost ? StatusCodes.Status421MisdirectedRequest : StatusCodes.Status403Forbidden;
    }

    // What is left of the body goes unread, so the connection cannot carry another request.
    private static Task Refuse(HttpContext context, Dispatcher dispatcher, string reason, Uri root)
    {
        context.Response.Headers.Connection = "close";
        return context.Response.Send(dispatcher.Refuse(reason, root), Responses.Binary);
    }

    /// <summary>What needs the whole library.</summary>
    internal sealed record Served(Dispatcher Calls, ContentFiles Files);
}
