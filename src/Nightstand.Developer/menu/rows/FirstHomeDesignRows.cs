using Nightstand.Reader.Home.Controller;

namespace Nightstand.Reader.Developer;

/// <summary>Shows the bookshelf home over the live home; its close button or the back key returns to the live one.</summary>
public sealed class FirstHomeDesignRows : IDebugMenuRows
{
    public IEnumerable<DebugMenu.MenuItem> Rows(DebugMenu menu)
    {
        yield return new("First home design", () => menu.OverTheHome(_ => FirstDesignHost.Open()));
    }
}
