namespace Nightstand.Packer.Scripts;

/// <summary>What an argument means, which decides how it is checked and stored.</summary>
internal enum ArgumentKind
{
    Plain,
    Prose,
    Whole,
    Number,
    Switch,
    Word,
    Colour,
    Character,
    Profile,
    Face,
    Background,
    Sound,
    Still,
    Image,
    Parameter,
    GlobalParameter,
    Operand,
    Trophy,
    Flag,
    Ending,
}

/// <summary>An argument of a command; one without a default must be written. A word is stored as its place in the list.</summary>
internal sealed record Argument(string Name, ArgumentKind Kind, string? Default = null, string[]? Words = null);
