/*
 * Opens the first design over the home and visits its bookshelf, asserting only that it opened.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home.Controller;

namespace Nightstand.Reader.Tests.FirstDesign;

public class BookshelfHomeTests
{
    [AppFact]
    public void Look()
    {
        using var app = TestApp.AtHome();
        Assert.True(FirstDesignHost.Open());
        app.Run(3);
        app.Tap("BookshelfTab").Run(3);
    }
}
