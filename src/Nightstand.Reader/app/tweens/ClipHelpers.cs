namespace Nightstand.Reader;

/// <summary>Lets an animation clip, which only knows fractions, drive the depth of the widget on its node.</summary>
public sealed class DepthAnimation : Component
{
    public float depth;

    protected override void Update() => Node.Get<Widget>()?.Depth = (int)depth;
}

/// <summary>Passes an animation clip's "change the picture now" event to a callback.</summary>
public sealed class ThumbnailChangeListener : Component
{
    public Action? ChangeThumbnailEvent { get; set; }

    public void OnChangeThumbnail() => ChangeThumbnailEvent?.Invoke();
}
