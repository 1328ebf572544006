/*
 * Turns the image marks in a label's text into child nodes that carry the loaded pictures.
 * SetImagePos must run first to collect the marks; CreateGeneralImages then loads them one after
 * another and places them. While the typewriter is active, LateUpdate shows each picture by text
 * position, and its Finished event settles them all at once.
 */
namespace Nightstand.Reader.Adv.Message;

/// <summary>Lays remote pictures over the image marks in its node's label, and shows each as the typewriter passes it.</summary>
public sealed class GeneralImageManager : BehaviourBase
{
    private readonly List<(int TextIndex, Node Picture)> goGeneralImages = [];
    private List<TextImage> generalImages = [];
    private Label? label;
    private Typewriter? typewriter;

    public bool IsCreateFinished { get; private set; }

    /// <summary>Records where the marks of the label's present text are, and drops the pictures of the last one.</summary>
    public void SetImagePos()
    {
        Clear();
        generalImages = label?.GetTextImages() ?? [];
    }

    /// <summary>A picture that fails to load leaves its place empty.</summary>
    public Step CreateGeneralImages(bool bActive, bool bHighPriority)
    {
        IsCreateFinished = false;
        // The list itself serves as the mark of the present text: Clear assigns a new one, so the
        // comparison by reference below fails for a load that outlives its text.
        var marks = generalImages;
        foreach (var mark in marks)
        {
            // A separate flag is needed because a failed load also answers with a null picture.
            var (isLoaded, picture) = (false, default(Picture));
            GeneralImage.Manager.Load(mark.GeneralImageId, loaded => (isLoaded, picture) = (true, loaded), highPriority: bHighPriority);
            yield return Wait.Until(() => isLoaded);
            if (picture is not null && label != null && marks == generalImages)
            {
                Place(label, mark, picture, bActive);
            }
        }

        // Reached even when loads failed or the text changed meanwhile, so it does not promise
        // that pictures were placed.
        IsCreateFinished = true;
    }

    public void SetActiveAllObjects(bool active) => goGeneralImages.ForEach(image => SetActive(image.Picture, active));

    public void Clear()
    {
        generalImages = [];
        goGeneralImages.ForEach(image => image.Picture.Destroy());
        goGeneralImages.Clear();
    }

    protected override void OnCreate()
    {
        (label, typewriter) = (Node.Get<Label>(), Node.Get<Typewriter>());
        typewriter?.Finished += () => SetActiveAllObjects(label is { Enabled: true });
    }

    protected override void LateUpdate()
    {
        if (typewriter is { IsActive: true })
        {
            foreach (var (textIndex, picture) in goGeneralImages)
            {
                // A mark at index 5 shows once the offset reaches 6.
                SetActive(picture, textIndex < typewriter.CurrentOffset);
            }
        }
    }

    private void Place(Label text, TextImage mark, Picture picture, bool active)
    {
        var node = Node.AddChild($"GeneralImage_{mark.TextIndex}");
        (node.Position, node.IsActive) = (mark.Center, active);
        // A square as high as the font, so it fits the line.
        node.Add(new TextureWidget { Texture = picture, Size = new Vector2(text.FontSize), Depth = 1 });
        goGeneralImages.Add((mark.TextIndex, node));
    }
}
