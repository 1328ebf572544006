namespace Nightstand.Reader.Adv.Message;

/// <summary>The window's look: speech or thought.</summary>
public enum FrameType { Normal, Psychological }

/// <summary>Where the narration window stands.</summary>
public enum DirectionPosition { Center, Top, Bottom }
