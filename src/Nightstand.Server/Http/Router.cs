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
/// <param name="onTurn">Told of each call's source as its turn begins, before the call is deciphered.</param>
internal sealed class Router(
    Task<Dispatcher> early,
    Task<Router.Served> reading,
    SignInPage signIn,
    HostNames names,
    CallBodies bodies,
    CallShares shares,
    Action<Exception> onFault,
    Action? onHeld = null,
    Action<string>? onTurn = null)
    : IHttpApplication<HttpContext>
{
    private static readonly string[] ApiRoots = ["/" + GameServer.ApiPath, "/svrapi/api/"];

    public HttpContext CreateContext(IFeatureCollection contextFeatures)
    {
        contextFeatures.Get<Connections.Held>()?.Asked();
        return new DefaultHttpContext(contextFeatures);
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
        context.Features.Get<Connections.Held>()?.Answered();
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
            return isPost ? signIn.Submit(context, SourceOf(context)) : SignInPage.Show(context);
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
        var source = SourceOf(context);
        var (isBusy, reply) = await Work(context, path, root, source, head);
        if (isBusy)
        {
            // Answered before the dispatcher has stored anything, so that the app's resend of the call runs it.
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            context.Response.Headers.RetryAfter = "1";
        }
        else if (reply is not null)
        {
            await context.Response.Send(reply, Responses.Binary);
        }
    }

    /// <summary>Busy when the source has used its share; no reply when the call is answered already, or the library unread.</summary>
    private async Task<(bool IsBusy, byte[]? Reply)> Work(HttpContext context, string path, Uri root, Source source, Dispatcher head)
    {
        using var place = shares.TryEnter(source);
        if (place is null || !await place.Place(context.RequestAborted))
        {
            // The body is left unread, and Kestrel would else read the rest of it after the answer.
            context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = 0;
            context.Response.Headers.Connection = "close";
            return (true, null);
        }
        if (await bodies.Read(context.Request, source) is not { } body)
        {
            await Refuse(context, head, "The body is too large, or the server too busy for one so large.", root);
            return (false, null);
        }
        Task<(bool IsRun, byte[]? Reply)> InTurn(Func<Action<TimeSpan>, byte[]?> answer) => place.InTurn(
            onWaited =>
            {
                onTurn?.Invoke(source.Key);
                return answer(onWaited);
            },
            context.RequestAborted);

        var (isRun, reply) = reading.IsCompletedSuccessfully
            ? (true, null)
            : await InTurn(onWaited => head.AnswerEarly(path, body, root, source, onWaited));
        if (isRun && reply is null && await Once(reading, context) is { } served)
            (isRun, reply) = await InTurn(onWaited => served.Calls.Answer(path, body, root, source, onWaited));
        return (!isRun, reply);
    }

    private static Source SourceOf(HttpContext context) => Source.Of(context.Connection.RemoteIpAddress);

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
