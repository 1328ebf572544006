namespace Nightstand.Reader.Adv.Character;

/// <summary>Where a character stands. Togaki is the narrator's place; CenterRight and CenterLeft are the centre, stepped aside.</summary>
public enum DisplayPos { Left, Center, Right, Togaki, CenterRight, CenterLeft, ScreenCenter, Invalid }

/// <summary>The screen edge that a full figure is aligned with.</summary>
public enum Anchor { Bottom, Center, Top }

/// <summary>The side to which a character leaves.</summary>
public enum SlideDir { None, Left, Right }

/// <summary>The feeling effects that a character can show.</summary>
public enum FeelingType { None, Romance, Surprise, Andry, Sad, Happy, Fun, Gloomy, Max }

/// <summary>The layers of a composed character, back to front.</summary>
public enum CharaPartType { None, Shadow, HairBack, Base, Outfit, Blush, Face, HairFront, Ornament }
