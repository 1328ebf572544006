namespace Nightstand.Reader.Adv.Commands;

/// <summary>"endif": marks the end of a conditional block.</summary>
public sealed class Endif : Base;
