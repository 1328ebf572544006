namespace Nightstand.Engine;

partial class Node
{
    /// <summary>In the parent's units, y up.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Multiplies the alpha of everything on and below this node.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>The render layer, 0 to 31, which decides the camera. A node on layer 0 follows its parent.</summary>
    public int Layer { get; set => Change(ref field, value); }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>In design units from the screen's centre. Divide by <see cref="Screen.WorldUnit"/> for world units.</summary>
    public Vector2 GlobalPosition
    {
        get => GlobalMatrix.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 GlobalScale => Scale * (Parent?.GlobalScale ?? Vector2.One);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position;
            return matrix;
        }
    }

    public Matrix3x2 GlobalMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.GlobalMatrix;

    private float GlobalRotation => Rotation + (Parent?.GlobalRotation ?? 0);

    public Vector2 ToGlobal(Vector2 local) => Vector2.Transform(local, GlobalMatrix);

    public Vector2 ToLocal(Vector2 global) =>
        Matrix3x2.Invert(GlobalMatrix, out var inverse) ? Vector2.Transform(global, inverse) : default;

    /// <summary>Moves this node and all below it to a render layer.</summary>
    public void SetLayer(int layer)
    {
        foreach (var node in Tree())
            node.Layer = layer;
    }

    private void Change<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;
        current = value;
        if (IsActiveInTree)
            DisplayList.MarkStale();
    }

    private void PlaceAt((Vector2 Position, Vector2 Scale, float Rotation) global)
    {
        var parentScale = Parent?.GlobalScale ?? Vector2.One;
        GlobalPosition = global.Position;
        Rotation = global.Rotation - (Parent?.GlobalRotation ?? 0);
        if (parentScale is { X: not 0, Y: not 0 })
            Scale = global.Scale / parentScale;
    }
}
