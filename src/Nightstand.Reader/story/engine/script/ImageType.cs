namespace Nightstand.Reader.Adv.Sns;

/// <summary>The kind of image posted in a chat.</summary>
public enum ImageType { Picture, Stamp }
