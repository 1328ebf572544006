namespace Nightstand.Engine;

/// <summary>
/// Makes its node a target for the pointer, at the node's place in the drawing order. It takes no touches while invisible.
/// </summary>
public sealed class TouchArea : Component
{
    /// <summary>In the node's units; unset, the rectangle of the node's widget.</summary>
    public Rect? Area
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                DisplayList.MarkStale();
        }
    }

    /// <summary>Extra reach on every side, for targets that are drawn small.</summary>
    public float Padding { get; init; }

    /// <summary>This is the app's touch block, which exempt areas ignore.</summary>
    public bool IsBlocker { get; init; }

    /// <summary>Takes touches even under the touch block.</summary>
    public bool IsExempt { get; set; }

    /// <summary>The back key clicks this area while nothing covers it, as it would close or leave what shows.</summary>
    public bool AnswersBack { get; set; }

    /// <summary>What the back key clicks when it answers here, if not this area: a way out that a list can scroll out of sight.</summary>
    public TouchArea? BackTarget { get; set; }

    public Rect LocalRect
    {
        get
        {
            var rect = Area ?? Node.Get<Widget>()?.LocalRect ?? default;
            return rect.IsEmpty ? rect : Rect.Centered(rect.Center, rect.Size + new Vector2(2 * Padding));
        }
    }

    public Rect GlobalRect => LocalRect.Transform(Node.GlobalMatrix);
}
