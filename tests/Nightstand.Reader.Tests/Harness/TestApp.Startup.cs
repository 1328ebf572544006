namespace Nightstand.Reader.Tests;

partial class TestApp
{
    public const string GenreTitle = "What shall we read tonight?";

    /// <summary>A newcomer who has accepted the terms and is looking at the genre cards.</summary>
    public static TestApp AtGenreChoice()
    {
        var app = Launch().AcceptTerms();
        app.WaitFor(GenreTitle);
        return app;
    }

    /// <summary>Goes from the splash of a first launch through both consent dialogs.</summary>
    public TestApp AcceptTerms()
    {
        WaitFor("Terms of use").Tap("I have read").Tap("Next");
        WaitFor("Privacy policy").Tap("I have read").Tap("Start reading");
        return this;
    }
}
