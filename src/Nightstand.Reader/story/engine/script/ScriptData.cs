namespace Nightstand.Reader.Adv;

/// <summary>A chapter's commands and the assets they need, with the cursor that the player moves through them.</summary>
public sealed partial class ScriptData
{
    private const int NotFound = -1;

    public List<Command> commands = [];

    /// <summary>In ascending order of command id.</summary>
    public List<AssetData> AssetList = [];

    /// <summary>The index of the command being run.</summary>
    public int Progress { get; set; }

    public int CommandCount => commands.Count;
    public Command? CurrentCommand => Get(Progress);
    public Command? NextCommand => Get(Progress + 1);

    public static string GetFileName(string chapterCode) => chapterCode;

    public static bool IsValidStill(string? name) => name is not (null or "" or "-1");

    public Command? Get(int index) => Contains(index) ? commands[index] : null;

    public Command? GetById(int id) => Get(SearchById(id));

    public int IndexOf(Command command) => commands.IndexOf(command);

    /// <summary>The first index from the start, stepping in that direction, whose command has the name; -1 for none.</summary>
    public int Search(int start, string name, int direction)
    {
        for (var index = start; Contains(index); index += Math.Sign(direction))
        {
            if (Get(index)?.commandName == name)
                return index;
            if (direction == 0)
                break;
        }
        return NotFound;
    }

    public Command? SearchCommand(int start, string name, int direction) => Get(Search(start, name, direction));

    public int SearchToCommand(int start, string name) => OrEnd(Search(start, name, 1));

    public int SearchById(int id) => OrEnd(commands.FindIndex(command => command?.id == id));

    public int SearchByChoiceNumber(int choiceNumber) => OrEnd(commands.FindIndex(command => command?.choiceNumber == choiceNumber));

    /// <summary>The nearest command of that name with the label in that slot, the later one on a tie; the start for none.</summary>
    public int SearchByLabel(int start, string label, string name, int argIndex)
    {
        for (var distance = 1; start + distance < CommandCount || start - distance >= 0; distance++)
        {
            if (Matches(start + distance))
                return start + distance;
            if (Matches(start - distance))
                return start - distance;
        }
        return start;

        bool Matches(int index) => Get(index) is { } command && command.commandName == name && command.Arg(argIndex) == label;
    }

    public void JumpToCommand(int start, string name) => JumpTo(SearchToCommand(start, name));

    public bool JumpById(int id) => JumpTo(SearchById(id));

    public void JumpByChoiceNumber(int choiceNumber) => JumpTo(SearchByChoiceNumber(choiceNumber));

    public void JumpByLabel(string label, string name, int argIndex) => JumpTo(SearchByLabel(Progress, label, name, argIndex));

    private bool JumpTo(int index)
    {
        if (!Contains(index))
            return false;
        Progress = index;
        return true;
    }

    private bool Contains(int index) => index >= 0 && index < CommandCount;

    private int OrEnd(int index) => index == NotFound ? CommandCount : index;
}
