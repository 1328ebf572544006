namespace Nightstand.Reader.Comic;

/// <summary>Two fingers zoom the strip around the point between them.</summary>
public sealed class PinchScalingManager : BehaviourBase
{
    public struct Range
    {
        public float max;
        public float min;
    }

    // TODO: the pinch and the glide back into range.
}
