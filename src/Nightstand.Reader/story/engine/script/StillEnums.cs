namespace Nightstand.Reader.Adv.Still;

/// <summary>How a still is placed when it appears.</summary>
public enum InitialPos { Center, Top }

/// <summary>How a still that is taller than the screen scrolls.</summary>
public enum ScrollType { None = -1, TopToBottom }

/// <summary>Where an ending's picture lies on its still.</summary>
public enum EndPos { Top, Center, Bottom }
