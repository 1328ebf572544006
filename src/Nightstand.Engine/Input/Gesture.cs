/*
 * Carries one press from Begin through MoveTo to End, which the pointer calls in that order, with
 * a last MoveTo just before End. Begin collects the handlers to tell; once the point is far enough
 * from the origin, StartDrag picks those that take the drag. The lists kept from then on decide
 * who hears of the release and whether a click follows.
 */
namespace Nightstand.Engine;

/// <summary>One press, from down to up: it ends as a click unless a drag handler takes it.</summary>
internal sealed class Gesture(TouchArea? target, Vector2 origin)
{
    private const float DragThreshold = 12;

    private readonly Vector2 origin = origin;
    private List<IPressHandler> pressed = [];
    private List<IDragHandler> dragging = [];
    private Vector2 last = origin;

    public TouchArea? Target => target;

    public bool IsDragging => dragging.Count > 0;

    public static IEnumerable<T> HandlersUpFrom<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var handler in HandlersOn<T>(node))
                yield return handler;
        }
    }

    public void Begin()
    {
        if (target is null)
            return;
        // Drag handlers are press handlers too, so the target's own are in the first part; the
        // walk starts at the parent to avoid telling them twice.
        pressed = [.. HandlersOn<IPressHandler>(target.Node), .. HandlersUpFrom<IDragHandler>(target.Node.Parent)];
        Tell(pressed, static handler => handler.OnPress(true));
    }

    public void MoveTo(Vector2 point)
    {
        if (!IsDragging && Vector2.Distance(point, origin) >= DragThreshold)
            StartDrag(point - origin);
        if (!IsDragging || point == last)
            return;
        // Until a drag starts, last stays at the origin, so the first delta holds the whole way
        // from there, threshold included.
        var delta = point - last;
        last = point;
        Tell(dragging, handler => handler.OnDrag(delta));
    }

    public void End(Vector2 point)
    {
        Tell(dragging, static handler => handler.OnDragEnd());
        Tell(pressed, static handler => handler.OnPress(false));
        // The drag list is still filled after OnDragEnd, which is what rules out a click after a
        // drag.
        if (!IsDragging && target is not null && ReferenceEquals(Pointer.HitTest(point), target))
            Click(target);
    }

    internal static void Click(TouchArea target) => Tell([.. HandlersOn<IClickHandler>(target.Node)], static handler => handler.OnClick());

    private void StartDrag(Vector2 direction)
    {
        var accepting = pressed.OfType<IDragHandler>()
            .Where(handler => handler is Component { IsRunning: true } && handler.AcceptsDrag(direction));
        // Handlers are listed from the target upwards and groups keep that order, so the first
        // group is the nearest accepting node. If none accepts, the next move asks again.
        dragging = accepting.GroupBy(static handler => ((Component)handler).Node).FirstOrDefault()?.ToList() ?? [];
        if (!IsDragging)
            return;
        var cancelled = pressed.FindAll(static handler => handler is not IDragHandler);
        // Taken out here, so that End doesn't release them a second time.
        pressed.RemoveAll(cancelled.Contains);
        Tell(cancelled, static handler => handler.OnPress(false));
        Tell(dragging, static handler => handler.OnDragStart());
    }

    private static IEnumerable<T> HandlersOn<T>(Node node) where T : class =>
        node.GetAll<T>().Where(static handler => handler is Component { IsRunning: true });

    private static void Tell<T>(List<T> handlers, Action<T> message)
    {
        foreach (var handler in handlers)
        {
            // Checked for each handler in turn, as an earlier one may have destroyed it.
            if (handler is Component { IsDestroyed: false })
                message(handler);
        }
    }
}
