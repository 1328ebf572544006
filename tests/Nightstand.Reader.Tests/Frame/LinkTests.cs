/*
 * Checks that a help link which can't be opened is shown to the reader as a message with its
 * address. The same button is tapped with a working opener, a failing one and a working one again,
 * from both settings screens.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.Settings;

namespace Nightstand.Reader.Tests.Frame;

public sealed class LinkTests
{
    private const string Told = "The link didn't open";

    [AppTheory]
    [InlineData("the home's settings", "BUT_HELP")]
    [InlineData("a story's settings", "Help")]
    public void A_link_that_no_browser_could_be_started_for_is_told_with_its_address(string where, string button)
    {
        using var app = SettingsTests.AtSettings();
        if (where == "a story's settings")
            SettingsTests.IntoAStorysSettings(app);
        else
            app.Drag(375, 1100, 375, 200).Run(2);
        var help = UrlConfigs.GetServerUrl(ServerUrlType.Help);

        app.Tap(button).Run(2);
        Assert.Equal(help, app.OpenedLinks.Last());
        Assert.False(app.Sees(Told));

        var opener = Links.Opener;
        // Opener is static, so the finally block has to put it back even when the wait fails, or
        // later tests would inherit the failing one.
        Links.Opener = _ => false;
        try
        {
            app.Tap(button).WaitFor(Told);
        }
        finally
        {
            Links.Opener = opener;
        }
        Assert.True(app.Sees(help), $"the address is not told: {string.Join(" | ", app.Texts)}");

        app.Tap("OK").WaitUntilGone(Told).Tap(button).Run(2);
        Assert.Equal(help, app.OpenedLinks.Last());
    }
}
