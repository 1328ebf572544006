namespace Nightstand.Reader;

/// <summary>The reader's scroll view, which tells when the strip is pulled past one of its ends.</summary>
public sealed class ComicScrollView : ScrollView
{
    public const float DRAG_MOVEMENT = 40;
    public const float POSITION_DIFFERENCE = 10;

    public enum DragDirection { None, Up, Down }

    public Action<DragDirection>? onMoveLimitDragEvent;
    public Action<DragDirection>? onDragEvent;
    public Action? onDragVerticalMove;
    public Action? onDragCustomMove;
    public Action<bool>? onPress;

    // TODO: the press, drag and late update of the reader's strip.
}
