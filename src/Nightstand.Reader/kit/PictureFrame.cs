using SkiaSharp;

namespace Nightstand.Reader;

/// <summary>Holds the place of a picture that is still on its way, and fades it in when it comes late.</summary>
public class PictureFrame : TextureWidget
{
    [NotCloned] private string? wanted;
    [NotCloned] private bool wasSeenEmpty;
    private float reveal = 1;

    /// <summary>Off for a picture with a see-through ground, such as an item.</summary>
    public bool HasPlaceholder { get; set; } = true;

    protected override SKRect PaintBounds => HasPlaceholder ? Frame : base.PaintBounds;

    /// <summary>Shows a picture of the content server; the latest request wins.</summary>
    public void Load(string? path, string tag = "", Action? onFinish = null)
    {
        if (path == wanted && Texture?.Image is not null)
        {
            onFinish?.Invoke();
            return;
        }
        (wanted, Texture) = (path, null);
        if (string.IsNullOrEmpty(path))
        {
            onFinish?.Invoke();
            return;
        }
        GeneralImage.Manager.Load(path, tag: tag, onFinish: picture =>
        {
            if (IsDestroyed || wanted != path)
                return;
            Texture = picture;
            onFinish?.Invoke();
        });
    }

    protected override void Update()
    {
        if (Texture is null)
        {
            reveal = wasSeenEmpty ? 0 : 1;
        }
        else if (reveal < 1)
        {
            wasSeenEmpty = false;
            reveal = Math.Min(1, reveal + Clock.DeltaTime / Theme.Smooth);
            Invalidate();
        }
    }

    protected override void Draw(SKCanvas canvas, DrawState state)
    {
        wasSeenEmpty |= Texture is null;
        if (HasPlaceholder && (Texture?.Image is null || reveal < 1))
            new BoxArt(Theme.Raised, CornerRadius).Draw(canvas, Frame, state);
        base.Draw(canvas, state with { Tint = state.Tint.WithAlpha(state.Tint.A * reveal) });
    }
}
