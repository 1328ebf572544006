/*
 * Runs the menu's tutorial while its record still has status 0. Button taps and HideStep both go
 * through StartTutorialIfDue, which keeps the handle so that a second request gets the run already
 * under way. RunTutorial pauses the story, shows two pages and then puts the menu back.
 */
using Nightstand.Reader.Adv;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader;

partial class Screen_Adv
{
    private StepHandle? coTutorial;

    private static UserLogin.TutorialList? DueTutorial =>
        Messages.GetTutorialData(TutorialType.AutoPlay3) is { status: 0 } tutorial ? tutorial : null;

    private bool IsPageReady => main.message is { IsTextFinished: true, IsNextSelect: false };

    /// <summary>The running tutorial, or null when it has been seen.</summary>
    private StepHandle? StartTutorialIfDue() => DueTutorial is { } tutorial ? coTutorial ??= StartStep(RunTutorial(tutorial)) : null;

    private Step RunTutorial(UserLogin.TutorialList tutorial)
    {
        var (wasPaused, wasOpen) = (main.IsPause, bOpen);
        (main.IsPause, IsHideTimerActive) = (true, false);

        var view = Instantiate(TutorialView.Template, Node);
        yield return view.WaitForTap();

        // The second page explains the buttons, so the bar is opened beneath it.
        view.Next();
        SetOpen(true);
        SetActive(buttonAutoStop, true);
        yield return view.WaitForTap();

        SetOpen(wasOpen);
        SetActive(buttonAutoStop, IsAutoPlay);
        view.Node.Destroy();
        new UserEndTutorial { IsDisplayModalIfFailed = true, post_data = { tutorial_type = tutorial.type } }.Send();
        // Marked locally without waiting for the request, so DueTutorial is null from here on.
        tutorial.status = 1;
        (main.IsPause, IsHideTimerActive) = (wasPaused, true);
    }
}
