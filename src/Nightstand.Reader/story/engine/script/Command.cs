namespace Nightstand.Reader.Adv;

/// <summary>One line of a chapter script: a command name and its arguments as text.</summary>
public sealed class Command
{
    public const int ArgNum = 7;

    /// <summary>Separates the pages of one text.</summary>
    public const char PageBreak = '\u001F';

    public int id;
    public string commandName = "";
    public string?[] args = new string?[ArgNum];
    public int jumpId;
    public int choiceNumber;
    public int choiceWordNumber;

    /// <summary>The argument in that slot, or null when the record has none there.</summary>
    public string? Arg(int index) => index >= 0 && index < args.Length ? args[index] : null;

    public override string ToString()
    {
        var arguments = string.Concat(args.Select(arg => "," + (arg?.Replace(PageBreak.ToString(), "<br>") ?? "null")));
        return $"{id},{commandName}{arguments}, cond={jumpId}, choice={choiceNumber}, word={choiceWordNumber}";
    }
}
