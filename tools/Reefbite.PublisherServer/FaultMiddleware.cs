/*
 * Looks up the fault set for the request's path and either delays the route, answers in its place,
 * cuts the connection, or lets it through. The route runs only for a slow fault or none.
 */
using System.Text;

namespace Reefbite.PublisherServer;

/// <summary>Applies the fault switched on for a request's route before the route itself answers.</summary>
internal static class FaultMiddleware
{
    public static readonly byte[] MalformedBody = Encoding.ASCII.GetBytes("<<not-a-reply>> \u0001\u0002 {broken");

    public static async Task Apply(HttpContext context, Func<Task> next, FaultSwitches faults, TimeSpan slowDelay)
    {
        switch (faults.For(context.Request.Path.Value ?? "/"))
        {
            case Fault.Slow:
                try
                {
                    // Only the wait sits inside the try, so a cancellation thrown by the route
                    // itself still reaches the caller.
                    await Task.Delay(slowDelay, context.RequestAborted);
                }
                catch (OperationCanceledException)
                {
                    return;  // the client gave up waiting
                }
                await next();
                return;
            case Fault.Http500:
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                context.Response.ContentType = "text/html";
                await context.Response.WriteAsync("<html><body><h1>500 Internal Server Error</h1></body></html>");
                return;
            case Fault.Malformed:
                // The status code is left alone, so the broken body arrives as a 200.
                context.Response.ContentType = "application/octet-stream";
                await context.Response.Body.WriteAsync(MalformedBody);
                return;
            case Fault.Drop:
                context.Abort();
                return;
            default:
                await next();
                return;
        }
    }
}
