namespace Nightstand.Reader.Developer.AdvDebug;

/// <summary>A row of the story parameter page.</summary>
public sealed class ParameterItem : UIBase;
