namespace Nightstand.Reader.Common.Modal;

/// <summary>Sizes the plate behind a modal's title to the title.</summary>
public sealed class TitleFixer
{
    private const int minBaseWidth = 408;
    private const int maxBaseWidth = 682;
    private const int maxBaseHeight = 96;
    private const int PlateEnds = 68;
    private const float TallestSingleLine = 1.5f;

    private Label? label;
    private Sprite? baseSprite;
    private int padding;

    /// <summary>A plate in the app's look, a faint pool of lamplight, to be made a child of its title.</summary>
    public static Sprite Plate() => Kit.Glow(minBaseWidth).Sized(minBaseWidth, 72).Set(plate => plate.Alpha = 0.3f);

    /// <summary>The title has wrapped.</summary>
    public static bool IsSpriteExtended(Label label) => label.PrintedSize.Y > TallestSingleLine * label.FontSize;

    public bool IsSpriteExtended() => label != null && IsSpriteExtended(label);

    public void Init(Label? label, Sprite? baseSprite, int padding = 0) =>
        (this.label, this.baseSprite, this.padding) = (label, baseSprite, padding);

    /// <summary>Gives a title a plate, and takes charge of it.</summary>
    public Label Plated(Label title)
    {
        Init(title, Plate());
        return title.With(baseSprite);
    }

    /// <summary>Takes effect at once, since a label knows its size as soon as it has its text.</summary>
    public void Fix()
    {
        if (label == null || baseSprite == null)
            return;
        if (IsSpriteExtended(label))
            baseSprite.Size = new Vector2(maxBaseWidth, maxBaseHeight);
        else
            baseSprite.Width = Math.Clamp(label.PrintedSize.X + padding + PlateEnds, minBaseWidth, maxBaseWidth);
    }
}
