/*
 * Once a frame, while the strip is updating and no tutorial is up, Update polls the touches and
 * moves a pinch through begin, update and end. Begin fixes a reference distance and a centre in
 * local space, and each update turns the current finger distance into a scale for the scroll
 * control. End starts a step that brings the scale back into the narrower limited range, still
 * around the stored centre.
 */
namespace Nightstand.Reader.Comic;

/// <summary>Two fingers zoom the strip around the point between them.</summary>
public sealed class PinchScalingManager : BehaviourBase
{
    public float m_tweenSecond = 0.25f;
    public Range m_rangeScale = new() { max = 3.5f, min = 0.6f };
    public Range m_rangeLimitedScale = new() { max = 3, min = 1 };
    public float m_horizonMoveScale = 1.05f;
    public ComicScrollControl m_comicScroll = null!;
    public Camera? m_mainCamera;

    internal Vector2 m_scaleCenter;
    /// <summary>
    /// The finger distance that corresponds to scale 1, not a maximum.
    /// </summary>
    internal float m_maxDistance;
    internal bool m_isPinch;

    public struct Range
    {
        public float max;
        public float min;
    }

    private bool IsReading => m_comicScroll.OrNull() is { m_isUpdate: true, m_isTutorial: false };

    public void MobileControl()
    {
        // A pinch starts only at exactly two touches but continues with more, following the first
        // two. Below two it must end, as PinchUpdate needs both points.
        if (m_isPinch)
        {
            m_comicScroll.m_springPanel.OrNull()?.Enabled = false;
            if (Touches.Count < 2)
                PinchEnd();
            else
                PinchUpdate(Touches.Get(0).Position, Touches.Get(1).Position);
        }
        else if (Touches.Count == 2)
        {
            PinchBegin(Touches.Get(0).Position, Touches.Get(1).Position);
        }
    }

    /// <param name="point1">In window pixels, as are the other points.</param>
    public void PinchBegin(Vector2 point1, Vector2 point2)
    {
        // The fingers no longer drag the strip.
        m_comicScroll.m_scrollView.Momentum = default;
        m_comicScroll.m_scrollView.Press(false);

        var (local1, local2) = (TouchPointToLocalTransform(point1), TouchPointToLocalTransform(point2));
        // Dividing by the current scale lets a pinch start without a jump: fingers 200 apart at
        // scale 2 store 100, so spreading them to 300 gives scale 3.
        m_maxDistance = Vector2.Distance(local1, local2) / m_comicScroll.m_scale;
        m_scaleCenter = (local1 + local2) / 2;
        m_isPinch = true;
    }

    public void PinchUpdate(Vector2 point1, Vector2 point2)
    {
        var distance = Vector2.Distance(TouchPointToLocalTransform(point1), TouchPointToLocalTransform(point2));
        m_comicScroll.ConstrainTargetToBounds(true);
        // Zero when both fingers began at one point, which leaves no ratio to compute.
        if (m_maxDistance > 0)
            m_comicScroll.UpdateScale(ClampScale(distance / m_maxDistance), m_scaleCenter, isStay: false);
    }

    public void PinchEnd()
    {
        m_isPinch = false;
        // Read before the reset, so that both decisions below rest on the scale at release.
        var scale = m_comicScroll.m_scale;
        m_comicScroll.ResetPosition(isHorizon: scale >= m_horizonMoveScale);
        StartStep(TweenLimitedScale(Math.Clamp(scale, m_rangeLimitedScale.min, m_rangeLimitedScale.max)));
    }

    public Vector2 TouchPointToLocalTransform(Vector2 screenPoint)
    {
        // Without a camera the screen's own unit conversion stands in.
        var world = m_mainCamera.OrNull()?.ScreenToWorld(screenPoint) ?? Screen.ToUnits(screenPoint);
        return Node.ToLocal(world);
    }

    public float ClampScale(float unClampScale) => Math.Clamp(unClampScale, m_rangeScale.min, m_rangeScale.max);

    /// <summary>Glides the scale linearly into the limited range; it is not snapped to the target at the end.</summary>
    public Step TweenLimitedScale(float limite_scale)
    {
        var reader = m_comicScroll;
        if (ComicScrollControl.Approximately(reader.m_scale, limite_scale))
            yield break;
        var timer = 0f;
        var difference = reader.m_scale - limite_scale;
        while (timer < m_tweenSecond)
        {
            reader.m_springPanel.OrNull()?.Enabled = false;
            reader.m_scrollView.Press(false);
            timer += Clock.DeltaTime;
            reader.ConstrainTargetToBounds(true);
            // The step is a share of the initial difference: from 3.5 to 3 over 0.25 seconds, a
            // frame of 0.05 seconds takes off 0.1.
            reader.UpdateScale(reader.m_scale - difference * Clock.DeltaTime / m_tweenSecond, m_scaleCenter, isStay: true);
            yield return null;
        }
        reader.ConstrainTargetToBounds(true);
    }

    protected override void OnStart() => m_mainCamera ??= World.FindAll<Camera>().FirstOrDefault();

    protected override void Update()
    {
        if (IsReading)
            MobileControl();
    }
}
