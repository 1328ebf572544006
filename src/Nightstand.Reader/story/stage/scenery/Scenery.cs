using Nightstand.Reader.Adv.Character;

namespace Nightstand.Reader.Adv;

/// <summary>A downloaded background or character effect: layers, back to front, each of one of a few known kinds.</summary>
public sealed class Scenery : ITemplate
{
    public Layer[] layers = [];

    public string Name => "Scenery";

    /// <summary>Reads the record and the pictures that it names.</summary>
    public static Scenery? Read(AssetStore store, string name)
    {
        var scenery = store.DeclaredType(name) == nameof(Scenery) ? store.ReadRecord<Scenery>(name) : null;
        foreach (var layer in scenery?.layers ?? [])
        {
            layer.Picture = string.IsNullOrEmpty(layer.picture) ? null : store.Load<UI.TextureExtData>(layer.picture);
        }

        return scenery;
    }

    public static Scenery? Of(UI.TextureExtData? picture) => picture is null ? null : new() { layers = [new() { Picture = picture }] };

    public Node InstantiateNode(Node? parent = null) =>
        new NodeTemplate(Name, () => new Node(Name, [.. layers.Select(layer => layer.Build())])).InstantiateNode(parent);

    /// <summary>A picture, a weather or a feeling, which may pulse and drift.</summary>
    public sealed class Layer
    {
        public string picture = "";
        public string weather = "";
        public string feeling = "";
        public float x;
        public float y;

        /// <summary>The seconds that a pulse or a drift takes, one way.</summary>
        public float seconds = 1;

        /// <summary>The alpha that the layer dims to and comes back from.</summary>
        public float pulse = 1;

        /// <summary>How far the layer drifts to the right and back.</summary>
        public float drift;

        [field: NotSaved]
        internal UI.TextureExtData? Picture { get; set; }

        internal Node Build()
        {
            var node = new Node("Layer", Content()) { Position = new Vector2(x, y) };
            if (pulse != 1)
            {
                node.Add(BackAndForth(new TweenAlpha { From = 1, To = pulse }));
            }

            if (drift != 0)
            {
                node.Add(BackAndForth(new TweenPosition { From = node.Position, To = new Vector2(x + drift, y) }));
            }

            return node;
        }

        private Node? Content()
        {
            if (Picture is not null)
            {
                var widget = new Node("texture").Add<UI.TextureExt>();
                widget.Set(Picture);
                return widget;
            }

            return Enum.TryParse<WeatherKind>(weather, ignoreCase: true, out var kind) ? Weather.Layout(kind)
                : Enum.TryParse<FeelingType>(feeling, ignoreCase: true, out var type) ? FeelingEffect.Layout(type)
                : null;
        }

        private Tween BackAndForth(Tween tween)
        {
            (tween.Duration, tween.Loop, tween.Curve) = (seconds, TweenLoop.PingPong, Curve.EaseInOut);
            return tween;
        }
    }
}
