/*
 * Plays two pieces of music and one effect through the sound manager, with a page of controls
 * drawn on the scene. OnStartStep waits for the asset manifest, starts the first piece and only
 * then adds the page. DrawControls both draws the controls and acts on them, with currentBgm and
 * bLoopSe holding the choices between draws.
 */
using Nightstand.Reader.Sound;

namespace Nightstand.Reader.Developer;

/// <summary>Music changes with the three fade kinds, pause, mute and a looping effect, with the tools' own music.</summary>
public sealed class Test_Sound : BehaviourBase
{
    private const int EffectId = 3;
    private const float ButtonWidth = 100;

    public static readonly Template<Test_Sound> Template = TestScene.Of<Test_Sound>("Test_Sound");

    /// <summary>
    /// Each entry becomes one button in DrawControls, so a further fade is added here alone.
    /// </summary>
    private static readonly (string Text, BgmFadeType Fade, float Seconds)[] Changes =
        [("CutInOut", BgmFadeType.CutInOut, 0), ("FadeInOut", BgmFadeType.FadeInOut, 1), ("CrossFade", BgmFadeType.CrossFade, 1)];

    public int currentBgm = 1;
    public bool bLoopSe;

    /// <summary>Switches between the two pieces and returns the new one.</summary>
    public int NextBgm() => currentBgm = currentBgm == 1 ? 2 : 1;

    protected override Step OnStartStep()
    {
        yield return AssetBundles.Manager.DownloadManifest();
        Play(currentBgm, BgmFadeType.CutInOut, 0);
        ToolPage.On(this, DrawControls);
    }

    // Ids 1 to 3 are the app's own interface sounds, so the clips come from the tools' content.
    private static SoundClip? Clip(int id) => ToolsServer.Assets.Load<SoundClip>($"sound/{id}");

    private static void Play(int id, BgmFadeType fade, float seconds) => Manager.PlayBGM(id, Clip(id), fade, seconds, bLoop: true);

    private void DrawControls(Gui gui)
    {
        ToolPage.LeaveCorner(gui);
        // The toggle starts from the manager's own state and writes the result back, so the page
        // keeps no copy that could differ.
        Manager.IsMute = gui.Toggle(Manager.IsMute, "Mute");
        gui.Label("BGM");
        gui.BeginHorizontal();
        foreach (var (text, fade, seconds) in Changes)
        {
            // The piece is switched before playing: with currentBgm at 1, CrossFade plays piece 2
            // over 1 second.
            if (gui.Button(text, ButtonWidth))
                Play(NextBgm(), fade, seconds);
        }
        gui.EndHorizontal();
        gui.BeginHorizontal();
        // Changes the number without playing anything. From 1 it goes to 2, and a fade button
        // pressed next switches back and plays piece 1.
        if (gui.Button("NextBgm", ButtonWidth))
            NextBgm();
        gui.Label("currentBgm=" + currentBgm);
        gui.EndHorizontal();
        gui.BeginHorizontal();
        if (gui.Button("Pause", ButtonWidth))
            Manager.PauseBGM(1);
        if (gui.Button("UnPause", ButtonWidth))
            Manager.UnPauseBGM(1);
        gui.EndHorizontal();
        gui.Label("SE");
        bLoopSe = gui.Toggle(bLoopSe, "Loop");
        gui.BeginHorizontal();
        // The loop choice is passed when Play is pressed, so changing the toggle alone sends
        // nothing to the manager.
        if (gui.Button("Play", ButtonWidth))
            Manager.PlaySE(EffectId, Clip(EffectId), bLoopSe);
        if (gui.Button("Stop", ButtonWidth))
            Manager.StopSE(EffectId);
        gui.EndHorizontal();
    }
}
