namespace Nightstand.Reader.Adv;

/// <summary>Whether a timed option comes or goes when its time is reached.</summary>
public enum TimeSelectBehaviour { In, Out, Invalid }

/// <summary>The answers of a feeling choice.</summary>
public enum SelectEmotion { Happy, Anger, Sad, Enjoy, Worry }
