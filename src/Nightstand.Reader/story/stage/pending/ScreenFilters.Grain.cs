namespace Nightstand.Reader.ScreenFilters;

/// <summary>A colour filter on a camera.</summary>
public sealed class Grain : Component
{

}
