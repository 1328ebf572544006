/*
 * Keeps a stack of open screen names and reports each change of the front screen. PushView and
 * PopView follow screens that open over one another, while SetView replaces the whole stack. The
 * crash reporter gets the front screen's name, and CallApi sends the server the names before and
 * after, provided there is a player id.
 */
namespace Nightstand.Reader.Ad.Event;

partial class Manager
{
    private const string ViewKey = "View";

    private static readonly Stack<string> views = [];

    /// <summary>The names of the open screens, the one in front first.</summary>
    public static IReadOnlyCollection<string> Views => views;

    public static void PushView(string viewName, bool bCallApi = true)
    {
        // On an empty stack this leaves null, which is logged as an empty name.
        views.TryPeek(out var previous);
        views.Push(viewName);
        CrashlyticsSetCustomKey(ViewKey, viewName);
        if (bCallApi)
            CallApi(previous ?? "", viewName);
    }

    public static void PopView()
    {
        // The name is removed even when this returns. Popping the last screen logs nothing, and
        // the crash reporter's key keeps that screen's name.
        if (!views.TryPop(out var previous) || !views.TryPeek(out var top))
            return;
        CrashlyticsSetCustomKey(ViewKey, top);
        CallApi(previous, top);
    }

    public static void SetView(string viewName)
    {
        // Logged before the stack is cleared, while the old name is still there. PushView is told
        // not to log, or the same change would be sent again with an empty name before it.
        if (views.TryPeek(out var top))
            CallApi(top, viewName);
        views.Clear();
        PushView(viewName, bCallApi: false);
    }

    private static void CallApi(string prevViewName, string nextViewName)
    {
        if (Network.Manager.PlayerId != 0)
        {
            new Network.Api.LogLogTransition
            {
                post_data = { before = prevViewName, after = nextViewName },
                IsDisplayModalIfFailed = true,
            }.Send();
        }
    }
}
