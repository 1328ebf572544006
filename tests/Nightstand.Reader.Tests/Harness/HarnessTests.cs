/*
 * Tests the harness through small runs of the app: statics start fresh, faults set on the server
 * side reach a request, the clock moves, covered buttons refuse taps, and errors in steps come out
 * as exceptions. Each test makes its own TestApp and drives it directly or through a ScriptRunner
 * with a script in a string. The static launch count is the probe for isolation, since it is right
 * only if no other test has raised it in the same statics.
 */
namespace Nightstand.Reader.Tests;

/// <summary>Every other test trusts the driver, so these show that it can fail.</summary>
public sealed class HarnessTests
{
    private static int launches;

    /// <summary>
    /// A 500 is a complete reply, so it is no network error. A lost reply never gives a status,
    /// which leaves 0. A cut-off one has delivered its 200 before the body breaks, so it shows
    /// both.
    /// </summary>
    [AppTheory]
    [InlineData(Fault.Http500, 500, false)]
    [InlineData(Fault.LostReply, 0, true)]
    [InlineData(Fault.CutOff, 200, true)]
    public void Each_test_has_fresh_statics_and_its_faults_reach_the_app(Fault fault, int status, bool isNetworkError)
    {
        using var app = TestApp.Bare();
        app.Server.Fail("system/getUrl", fault);

        using var request = WebRequest.Post(App.Options.ApiAddress.Result + "system/getUrl", [1]);
        app.WaitFor(request);

        Assert.Equal(1, ++launches);
        Assert.Equal((status, isNetworkError), (request.StatusCode, request.IsNetworkError));
        // A single entry shows that the failed call was recorded, that it was not sent again, and
        // that connecting in Bare made no call of its own.
        Assert.Equal(["system/getUrl"], app.Server.Calls);
    }

    [AppFact]
    public void The_clock_runs_on_past_a_silenced_request()
    {
        using var app = TestApp.WithoutServer();
        // The rule is matched against the end of the address's path, without the query, and before
        // anything is forwarded, so it works with no server behind it.
        app.Server.Fail("bg/bg1", Fault.Silence);

        using var request = WebRequest.Get("http://127.0.0.1:1/bg/bg1?_v=1");
        app.Run(31);

        Assert.False(request.IsDone);
        // Compared to one decimal place: 31.04 would pass and 31.06 would not.
        Assert.Equal(31, (Clock.Now - Installation.FirstDay).TotalSeconds, 1);
    }

    [AppFact]
    public void A_covered_button_cannot_be_tapped()
    {
        using var app = TestApp.WithoutServer();
        var button = app.Show(Counter.Template);
        new ScriptRunner(app, TextWriter.Null).Play(new StringReader("tap Read\ntap Counter\ntap 375 667\ntap 10 10"));
        Assert.Equal(3, button.Clicks);

        var backdrop = new Node("Backdrop");
        // Covers the whole screen and is added after the button, so it takes the taps meant for
        // what lies beneath.
        backdrop.Add(new TouchArea { Area = Screen.Bounds });
        backdrop.Add<Counter>();

        Assert.True(app.Sees("Read"));
        Assert.Contains("Line 2", Assert.Throws<DriveException>(() =>
            new ScriptRunner(app, TextWriter.Null).Play(new StringReader("wait Read\ntap Read"))).Message);
    }

    [AppFact]
    public void A_preview_is_refused_over_a_start_up()
    {
        using var app = TestApp.Launch();

        var refusal = Assert.Throws<DriveException>(() => new ScriptRunner(app, TextWriter.Null).Play(new StringReader("show QuestModal")));

        Assert.Contains("--bare", refusal.Message);
        Assert.Empty(World.FindAll<Home.Modal.QuestModal>());
    }

    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_exception_in_a_step_or_a_defect_fails_the_run(bool isDefect)
    {
        using var app = TestApp.WithoutServer();

        Assert.Contains("slip", Assert.Throws<DriveException>(() => app.Play(Slip())).Message);

        Step Slip()
        {
            yield return null;
            // With false, the throw happens while the argument is evaluated, so ReportDefect is
            // never entered and the exception leaves the step itself. With true, the step goes on,
            // and the report alone must fail the run.
            Log.ReportDefect(isDefect ? "A slip" : throw new InvalidOperationException("A slip"));
        }
    }

    [AppFact]
    public void Reopening_keeps_the_files_and_forgets_the_statics()
    {
        using var app = TestApp.WithoutServer();
        // The count goes from 0 to 1 here, so the page is 42. The reopened app must see 0 and 42:
        // its own untouched static, and the number from the file.
        var page = ++launches + 41;
        Preferences.SetInt("page", page);

        app.Reopen(again => Assert.Equal((0, page), (launches, Preferences.GetInt("page"))), bare: true);
        app.OnAnotherDevice(other => Assert.False(Preferences.Has("page")), bare: true);

        // The exception must come back unwrapped and with its own type. That works because xUnit
        // is a shared library, so both sides have the same FailException.
        Assert.Throws<Xunit.Sdk.FailException>(() => app.Reopen(_ => Assert.Fail("Heard outside"), bare: true));
    }

    private sealed class Counter : Component, IClickHandler
    {
        public static readonly Template<Counter> Template = new("Counter", _ =>
        {
            var root = new Node("");
            root.Add(new Label { Font = Fonts.UiSans, Text = "Read", Size = new(200, 96) });
            root.Add<TouchArea>();
            return root;
        });

        public int Clicks { get; private set; }

        public void OnClick() => Clicks++;
    }
}
