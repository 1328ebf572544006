namespace Nightstand.Reader;

/// <summary>Keeps a fault in one caller's callback from ending a loop that serves everybody.</summary>
internal static class Callback
{
    public static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            Log.ReportUnhandled(error);
        }
    }
}
