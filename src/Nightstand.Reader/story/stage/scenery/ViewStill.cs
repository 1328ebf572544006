/*
 * Loads stills by name and shows them through two texture widgets that swap roles. Load waits for
 * the asset, Place puts it in the widget that was underneath, and then either the new still fades
 * in over the old one or the entry tweens play. Hide plays the exit tweens and empties both
 * widgets, so the next still enters as the first did. A null texture in currentTexture is the sign
 * that nothing is up. OnCreate must have gathered the tweens before Load or Hide plays them.
 */
namespace Nightstand.Reader.Adv.Still;

/// <summary>Shows full-screen illustrations, in two pictures by turns so that one can fade in over the last.</summary>
public sealed partial class ViewStill : UIBase
{
    private const float ScrollTime = 1;
    private const float CrossFadeTime = 1;

    private UI.TextureExt currentTexture = null!;
    private UI.TextureExt prevTexture = null!;
    private TextureWidget textureEnding = null!;
    private TweenAlpha tweenBackIn = null!;
    private List<Tween> tweens = [];

    /// <summary>A still is up, or fading out.</summary>
    public bool IsShowing => currentTexture.Texture is not null;

    /// <summary>
    /// Depends on the node's scale, so read it only after the still has been fitted.
    /// </summary>
    private float ShownHeight => MathF.Round(currentTexture.Height * currentTexture.Node.Scale.Y);

    /// <summary>Shows the still of that name; an empty name or "-1" hides the view.</summary>
    public Step Load(string name, InitialPos position, bool fadeChange, float fadeTime)
    {
        if (!ScriptData.IsValidStill(name))
        {
            yield return Hide();
            yield break;
        }

        var load = Loader.LoadStill(name);
        yield return load;
        if (load.GetAsset<UI.TextureExtData>() is not { } still)
        {
            // Nothing has been swapped yet, so a failed load leaves the earlier still on show.
            yield break;
        }

        Place(still, position);
        // Place has just moved the earlier still into prevTexture; null there means that there is
        // nothing to fade over, so the entry tweens play instead.
        if (fadeChange && fadeTime > 0 && prevTexture.Texture is not null)
        {
            yield return FadeSwitch(currentTexture, Main.AnimTime(fadeTime));
        }
        else
        {
            (currentTexture.Alpha, prevTexture.Alpha) = (1, 0);
            yield return Pace.Play(tweens, TweenType.In);
        }

        // From now on the backing is there already, and must not flash when the still is replaced.
        tweenBackIn.From = 1;
    }

    /// <summary>Fades back to the still that lies underneath.</summary>
    public void CrossFade()
    {
        SwapTextures();
        StartStep(FadeSwitch(currentTexture, CrossFadeTime));
    }

    public Step Scroll(ScrollType type)
    {
        // With a shown height of 1500 on a screen of 1000, move is 500: a still placed at the top
        // goes from Y -250 to 250, which brings its lower edge to the screen's.
        var move = ShownHeight - Screen.Height;
        if (type == ScrollType.TopToBottom && currentTexture.Texture is not null && move > 0)
        {
            var node = currentTexture.Node;
            yield return Pace.Await(TweenPosition.Begin(node, ScrollTime, node.Position + new Vector2(0, move)));
        }
    }

    /// <summary>Lays a picture over the still, as wide as it is.</summary>
    public void SetEnding(Picture? picture, EndPos alignment)
    {
        if (picture is null)
        {
            // Null leaves the present ending picture alone; Place and Hide are what clear it.
            return;
        }

        var still = currentTexture.Texture is null ? Screen.Size : currentTexture.Size * currentTexture.Node.Scale;
        textureEnding.Texture = picture;
        // Keeps the picture's proportions: 500 by 200 over a still 1000 wide becomes 1000 by 400.
        textureEnding.Size = new Vector2(still.X, MathF.Round(still.X / picture.Width * picture.Height));

        // Only the part of a tall still that fits the screen counts. For a still of 1500, a screen
        // of 1000 and a picture of 400, spare is 300, so Top sets Y to 300 and Bottom to -300.
        var spare = (Math.Min(still.Y, Screen.Height) - textureEnding.Height) / 2;
        textureEnding.Node.Y = alignment switch
        {
            EndPos.Top => spare,
            EndPos.Bottom => -spare,
            _ => 0,
        };
    }

    protected override void OnCreate() => tweens = Node.GetAllInChildren<Tween>(includeInactive: true);

    private Step Hide()
    {
        if (currentTexture.Texture is not null)
        {
            // The textures are cleared only after this wait, or there would be nothing left to
            // fade out.
            yield return Pace.Play(tweens, TweenType.Out);
        }

        // Lets the backing fade in again with the next first still, after Load had pinned it at 1.
        tweenBackIn.From = 0;
        textureEnding.Texture = null;
        currentTexture.Set(null);
        prevTexture.Set(null);
    }

    private void SwapTextures()
    {
        (currentTexture, prevTexture) = (prevTexture, currentTexture);
        (currentTexture.Depth, prevTexture.Depth) = (1, 0);
    }

    private void Place(UI.TextureExtData still, InitialPos position)
    {
        // Swapping first means that the new still overwrites the older of the two, and the one on
        // show stays intact beneath it.
        SwapTextures();
        (Node.Alpha, textureEnding.Texture) = (1, null);
        currentTexture.Set(still);
        if (position == InitialPos.Top)
        {
            currentTexture.FitToScreenWidth(currentTexture.Node);
            // Y points up, so this aligns the top edges: 1000 / 2 - 1500 / 2 gives -250. The fit
            // above must come first, as it sets the scale behind ShownHeight.
            currentTexture.Node.Y = (Screen.Height / 2) - ((int)ShownHeight / 2);
        }
        else
        {
            currentTexture.FitToScreenNearest(currentTexture.Node);
            currentTexture.Node.Position = default;
        }
    }

    /// <summary>
    /// Goes by real time and not by frames: 0.5 seconds into a fade of 2 gives alpha 0.25. Min
    /// makes the last step land on exactly 1, which ends the loop, and IsSkipToSel jumps there at
    /// the next step.
    /// </summary>
    private static Step FadeSwitch(Widget shown, float fadeTime)
    {
        var start = Clock.RealTime;
        for (shown.Alpha = 0; shown.Alpha < 1;)
        {
            yield return null;
            shown.Alpha = Main.IsSkipToSel ? 1 : Math.Min(1, (float)(Clock.RealTime - start) / fadeTime);
        }
    }
}
