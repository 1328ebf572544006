namespace Nightstand.Reader.Adv.Commands;

/// <summary>"start_sel_emotion": opens a choice between feelings.</summary>
public sealed class StartSelEmotion() : StartSelCommand(SelectInfo.SelectType.Emotion);
