/*
 * Walks through the home, the footer tabs, two first-design screens and the test scenes, and on
 * each checks that the developer menu's button can be tapped without getting in the way. The walk
 * is one long session, so each stop has to leave the app where the next can start. AssertClear
 * does the checking, from the areas and widgets visible at that moment.
 */
using Nightstand.Reader.Developer;

namespace Nightstand.Reader.Tests.Developer;

public class DebugMenuButtonTests
{
    /// <summary>
    /// Home stands last so that the loop ends there, ready for the menu rows tapped next.
    /// </summary>
    private static readonly string[] FooterTabs = ["FOOTER_BOOKS", "FOOTER_MY_LIST", "FOOTER_SETTINGS", "FOOTER_SHOP", "FOOTER_HOME"];

    [AppTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void Wherever_the_menus_button_shows_it_hides_no_other_button_and_no_text(int times)
    {
        // The second case doubles both sides, keeping the proportions, so that a button placed or
        // sized in raw pixels would show up.
        using var app = TestApp.Launch(new DriverOptions { Size = (506 * times, 900 * times), Arguments = new() { Developer = true } })
            .WithoutPopups();
        app.BrowseAll().SettleAtHome();
        AssertClear(app, "the home");
        foreach (var tab in FooterTabs)
        {
            app.Tap(LocalizeManager.GetUi(tab)).Run(1);
            AssertClear(app, tab);
        }

        foreach (var (row, screen) in ((string, string)[])[("First home design", "first design"), ("First-design settings", "settings")])
        {
            app.Tap(nameof(DebugMenuButton)).Tap(row).Run(1);
            AssertClear(app, $"the {screen}");
            app.Back().Run(1);
        }

        foreach (var scene in TestScenes.Identified.Keys.Concat(TestScenes.Unnamed.Select(scene => TestScenes.IdOf(scene.Name))))
        {
            SceneManager.LoadAsync(scene);
            // The id alone is not enough, since it can match while loading still runs; the check
            // must see the finished scene.
            app.WaitUntil(() => SceneManager.CurrentSceneId == scene && !SceneManager._IsLoading, 10, $"{scene}").Run(2);
            if (World.FindAll<Test_Api>().SingleOrDefault() is { } api)
                api.Choose(nameof(Network.Api.UserLogin));
            app.Run(1);
            AssertClear(app, scene.ToString());
        }
    }

    /// <summary>The button shows, and takes no tap from another button and covers no letter.</summary>
    private static void AssertClear(Driver app, string screen)
    {
        // A common dialog lies over the tools, and is itself the way on.
        if (World.FindAll<Common.Modal.Object>().Any(dialog => dialog.IsOpen))
            return;
        Assert.True(app.CanTap(nameof(DebugMenuButton)), $"no way to the menu on {screen}");
        // Single also demands that exactly one such button is visible.
        var own = Pointer.VisibleAreas().Single(shown => shown.Area.Node.Name == nameof(DebugMenuButton));
        var footprint = own.Bounds;
        // An area counts as hidden if it would be first in line for a tap at the centre of the
        // overlap once the button is set aside. Blockers and areas at least nine tenths of the
        // screen's height are left out, as is whatever has no running click handler and no press
        // handler free of dragging.
        var hidden =
            from shown in Pointer.VisibleAreas()
            where shown.Area != own.Area && !shown.Area.IsBlocker && shown.Area.GlobalRect.Height < Screen.Height * 0.9f
            let shared = footprint.Intersect(shown.Bounds)
            where !shared.IsEmpty && Pointer.AreasAt(shared.Center).FirstOrDefault(area => area != own.Area) == shown.Area
            where shown.Area.Node.Components.Any(part => part.IsRunning && part is IClickHandler or (IPressHandler and not IDragHandler))
            select shown.Area.Node.Path;
        // Letters are tested one by one, so the button may lie over a label's empty space. Their
        // boxes are in the label's own space and need its matrix first; clipping to the visible
        // bounds then drops letters scrolled out of sight.
        var covered =
            from shown in Renderer.VisibleWidgets()
            where shown.Widget is Label { PlainText: var text } && !string.IsNullOrWhiteSpace(text)
            let label = (Label)shown.Widget
            let matrix = label.Node.GlobalMatrix
            where label.GetGlyphBoxes().Any(glyph => !glyph.Box.Transform(matrix).Intersect(footprint).Intersect(shown.Bounds).IsEmpty)
            select label.PlainText;
        Assert.True(!hidden.Any() && !covered.Any(), $"On {screen} the menu's button hides {string.Join(", ", hidden.Concat(covered))}");
    }
}
