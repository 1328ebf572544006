namespace Nightstand.Reader.Adv.Commands;

/// <summary>"wait_bg_anim": accepted in scripts, without effect.</summary>
public sealed class WaitBgAnim : Base;
