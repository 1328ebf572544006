namespace Nightstand.Reader.Adv.Commands;

/// <summary>"start_sel_text": opens a choice between texts.</summary>
public sealed class StartSelText() : StartSelCommand(SelectInfo.SelectType.Text);
