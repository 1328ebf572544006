using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>How a picture meets a frame of another shape.</summary>
public enum PictureFit
{
    Stretch,

    /// <summary>Fills the frame and loses what sticks out.</summary>
    Cover,

    /// <summary>Shows all of the picture.</summary>
    Contain,
}

/// <summary>Shows a picture, or part of one, in its rectangle.</summary>
public class TextureWidget : Widget
{
    private static readonly SKPaint KeepWhereOpaque = new() { BlendMode = SKBlendMode.DstIn };

    public Picture? Texture
    {
        get;
        set
        {
            if (Change(ref field, value))
                TextureChanged?.Invoke();
        }
    }

    /// <summary>A picture laid out like <see cref="Texture"/>, whose alpha cuts it out.</summary>
    public Picture? AlphaTexture { get; set => Change(ref field, value); }

    /// <summary>Stretched over the rectangle; its alpha decides what shows.</summary>
    public Art? Mask { get; set => Change(ref field, value); }

    /// <summary>The part of the picture that shows, as fractions from its bottom-left corner.</summary>
    public Rect UvRect { get; set => Change(ref field, value); } = Rect.Unit;

    public PictureFit Fit { get; set => Change(ref field, value); }

    public float CornerRadius { get; set => Change(ref field, value); }

    public SKBlendMode BlendMode { get; set => Change(ref field, value); } = SKBlendMode.SrcOver;

    public event Action? TextureChanged;

    protected internal override SKRect PaintBounds => Texture is null ? SKRect.Empty : Frame;

    protected internal override bool IsOpaque =>
        Texture is { IsOpaque: true, Image: not null } && AlphaTexture is null && Mask is null
        && Fit != PictureFit.Contain && CornerRadius == 0 && BlendMode == SKBlendMode.SrcOver;

    protected internal override void Draw(SKCanvas canvas, DrawState state)
    {
        if (Texture is null)
            return;
        var (source, frame) = Place(Texture);
        if (CornerRadius > 0)
        {
            using var rounded = new SKRoundRect(frame, CornerRadius);
            canvas.ClipRoundRect(rounded, antialias: true);
        }
        if (AlphaTexture is not null || Mask is not null)
        {
            canvas.ClipRect(frame);
            canvas.SaveLayer();
        }

        Texture.Draw(canvas, source, frame, state, BlendMode);
        var untinted = state with { Tint = Color.White };
        AlphaTexture?.Draw(canvas, Place(AlphaTexture).Source, frame, untinted, SKBlendMode.DstIn);
        if (Mask is not null)
        {
            canvas.SaveLayer(KeepWhereOpaque);
            Mask.Draw(canvas, Frame, untinted);
        }
    }

    private (SKRect Source, SKRect Frame) Place(Picture picture)
    {
        var source = SKRect.Create(
            UvRect.Left * picture.Width, (1 - UvRect.Top) * picture.Height, UvRect.Width * picture.Width, UvRect.Height * picture.Height);
        return Fit switch
        {
            PictureFit.Cover => (source.AspectFit(Frame.Size), Frame),
            PictureFit.Contain => (source, Frame.AspectFit(source.Size)),
            _ => (source, Frame),
        };
    }
}
