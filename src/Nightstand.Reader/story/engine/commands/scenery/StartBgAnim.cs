namespace Nightstand.Reader.Adv.Commands;

/// <summary>"start_bg_anim": accepted in scripts, without effect.</summary>
public sealed class StartBgAnim : Base;
