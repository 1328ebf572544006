namespace Nightstand.Reader;

/// <summary>A small pill that grows with its text: a badge, a price or a balance.</summary>
public sealed class Chip : Component
{
    public Sprite? Icon { get; init; }

    public Label Label { get; init; } = null!;

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
