namespace Nightstand.Reader.Adv;

/// <summary>The story's background: a picture wider than the screen, which scrolls sideways and fades in over the one before.</summary>
public sealed class Bg : BehaviourBase
{
    private const int None = -1;
    private const float SlowestScroll = 2.5f;

    private int bgId = None;
    private UI.TextureExt? texture;
    private Node? go;
    private Node? goPrev;
    private StepHandle? coLoad;
    private StepHandle? coFade;

    public CameraCapture? CameraCap { get; init; }
    public bool IsLoadFinished { get; private set; }
    public bool IsScrolling { get; private set; }
    public bool IsFade => coFade is { IsDone: false };
    public float Width => texture?.Width ?? 0;
    public float Height => texture?.Height ?? 0;
    public Node Root => go ?? Node;

    /// <summary>A hidden copy of the background, shown behind it while it shakes so that no gap opens.</summary>
    public Node? BackObject { get; private set; }

    /// <summary>Loads a background, hidden until <see cref="FadeIn"/>. An id below 0 empties the stage.</summary>
    public void Load(int id)
    {
        if (id == bgId)
        {
            IsLoadFinished = coLoad is not { IsDone: false };
            return;
        }

        Retire();
        (bgId, IsLoadFinished) = (id, id < 0);
        if (id < 0)
        {
            DestroyPrevious();
        }
        else
        {
            coLoad = StartStep(LoadAsset(id));
        }
    }

    public void FadeIn(float time)
    {
        if (Enabled)
        {
            StopStep(coFade);
            coFade = StartStep(FadeInOverPrevious(time));
        }
    }

    /// <param name="delta">-1 shows the left edge, 0 the middle, 1 the right edge.</param>
    public void Scroll(float delta, float time)
    {
        if (Enabled && go is not null)
        {
            StartStep(ScrollTo(go, -DeltaToX(delta), time));
        }
    }

    /// <param name="pos">From -100 to 100.</param>
    /// <param name="speed">The seconds saved on the slowest scroll.</param>
    public void Scroll(int pos, int speed) => Scroll(pos / 100f, SlowestScroll - speed);

    public float DeltaToX(float delta)
    {
        var half = go is null || texture is null ? Screen.Width : MathF.Round(Width * go.Scale.X / 2);
        return (half - (Screen.Width / 2)) * delta;
    }

    /// <summary>Writes the whole background, not just what is on screen, as a PNG.</summary>
    public Step Capture(string savePath)
    {
        if (go is not null && texture is not null && CameraCap is not null)
        {
            CameraCap.Node.Position = go.Position;
            var size = Vector2.Round(texture.Size * go.Scale);
            yield return CameraCap.SaveCapture(savePath, (int)size.X, (int)size.Y, 1);
        }
    }

    /// <summary>The background on show becomes the previous one; one that never showed just goes.</summary>
    private void Retire()
    {
        StopStep(coLoad);
        StopStep(coFade);
        if (go is { IsActive: true })
        {
            DestroyPrevious();
            goPrev = go;
        }
        else
        {
            go?.Destroy();
        }

        BackObject?.Destroy();
        (go, texture, BackObject) = (null, null, null);
    }

    private Step LoadAsset(int id)
    {
        var load = Loader.LoadBg(id);
        yield return load;
        IsLoadFinished = true;

        var scenery = load.GetAsset<Scenery>() ?? Scenery.Of(load.GetAsset<UI.TextureExtData>());
        if (scenery is null)
        {
            // Forgotten, so that asking again tries again.
            bgId = None;
            yield break;
        }

        go = Build(scenery, 0);
        texture = go.GetInChildren<UI.TextureExt>(includeInactive: true);
        BackObject = Build(scenery, Stacking.Story.SceneryBack);
    }

    private Node Build(Scenery scenery, int depth)
    {
        var root = Instantiate(scenery, Node);
        root.IsActive = false;
        root.Add(new Widget { Depth = depth });
        root.Add(new Panel { FadesAsOne = scenery.layers.Length > 1 });
        root.GetInChildren<UI.TextureExt>(includeInactive: true)?.FitToScreenHeight(root);
        RenderLayer.ChangeLayer(root, RenderLayer.Kind.AdvBg);
        return root;
    }

    private Step FadeInOverPrevious(float time)
    {
        goPrev?.Get<Widget>()!.Depth = Stacking.Story.SceneryPrevious;
        if (go is not null)
        {
            (go.IsActive, go.Alpha) = (true, 0);
            yield return Pace.Await(TweenAlpha.Begin(go, Main.AnimTime(time), 1));
        }

        // A background is the largest picture in a story: free the previous one now, not at the next change beside two others.
        if (goPrev is not null)
        {
            DestroyPrevious();
            StartStep(Main.ReleaseUnusedAssets());
        }
    }

    private Step ScrollTo(Node background, float x, float time)
    {
        if (Math.Abs(background.X - x) <= 1)
        {
            yield break;
        }

        IsScrolling = true;
        yield return Pace.Await(TweenPosition.Begin(background, Main.AnimTime(time), new Vector2(x, background.Y), Curve.SteepEaseOut));
        BackObject?.Position = Root.Position;
        IsScrolling = false;
    }

    private void DestroyPrevious()
    {
        goPrev?.Destroy();
        goPrev = null;
    }
}
