using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Nightstand.Server.Http;

/// <summary>Lets the server listen before its router can be made: a request that comes sooner waits for it.</summary>
/// <param name="onHeld">Told of each request that has to wait.</param>
internal sealed class WaitingRouter(Task<Router> routing, Action? onHeld = null) : IHttpApplication<HttpContext>
{
    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
        if (routing.IsCompletedSuccessfully)
            routing.Result.DisposeContext(context, exception);
    }

    public Task ProcessRequestAsync(HttpContext context) =>
        routing.IsCompletedSuccessfully ? routing.Result.ProcessRequestAsync(context) : ProcessOnceRouted(context);

    private async Task ProcessOnceRouted(HttpContext context)
    {
        onHeld?.Invoke();
        await ((Task)routing).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (routing.IsCompletedSuccessfully)
        {
            await routing.Result.ProcessRequestAsync(context).ConfigureAwait(false);
            return;
        }

        // The start failed, and the server is stopping.
        context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
    }
}
