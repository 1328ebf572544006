namespace Nightstand.Formats.Library;

public enum ParameterType { Number = 1, Gauge = 2 }

/// <summary>A number that a story counts; its id is unique in the library.</summary>
public sealed record Parameter
{
    public int Id { get; set; }
    public string Code { get; set; } = "";
    public string Name { get; set; } = "";
    public ParameterType Type { get; set; } = ParameterType.Number;
    public int Initial { get; set; }
    public int Max { get; set; }
    public List<int> Thresholds { get; set; } = [];
    public string Image { get; set; } = "";

    /// <summary>The diamonds that one paid raise costs; 0 when it cannot be bought.</summary>
    public int RaisePrice { get; set; }

    public int RaiseBy { get; set; }
}
