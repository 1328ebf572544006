namespace Nightstand.Reader.ScreenFilters;

// TODO: the instance and the two switches.
public sealed class Blur : BlurEffect;
