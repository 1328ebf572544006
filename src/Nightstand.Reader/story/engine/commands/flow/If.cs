/*
 * Decides whether a conditional block is entered. SetCommand moves the running script and
 * ProgressSimulate only computes a position, but both ask Holds, so they follow the same rule. A
 * true condition leads to the next command, a false one to the command after the jump target.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>How "if" compares its value; None asks only that it is not zero.</summary>
public enum IfCondition { None, Equal, Greater, Less, GEQ, LEQ }

/// <summary>"if": goes on after the matching "else" or "endif" unless a flag, parameter or balance meets the condition.</summary>
public sealed class If : Base
{
    /// <summary>
    /// An item's number is what follows the first character of its name, and its value is a
    /// balance; an item other than keys and diamonds counts as 0.
    /// </summary>
    public static long GetData(string name, Data.Book.Manager book, Data.Global.Manager global)
    {
        if (!StoryCode.IsItem(name))
            return StoryCode.Read(name, book, global);
        return (Network.ItemId)ParseInt(name[1..]) switch
        {
            Network.ItemId.Key => KeyParam.TotalKey,
            Network.ItemId.Diamond => DiaParam.TotalDia,
            _ => 0,
        };
    }

    public override void SetCommand(Command command)
    {
        if (!Holds(command, Book, main.globalDataManager))
            Script.JumpById(command.jumpId);
    }

    /// <summary>
    /// With the "if" at 12 and its target at 20, a true condition gives 13 and a false one 21.
    /// </summary>
    public override int ProgressSimulate(
        Main main, Command command, ScriptData script, int progress,
        Data.Book.Manager book, Data.Chapter.Manager chapter, Data.Global.Manager global) =>
        (Holds(command, book, global) ? progress : script.SearchById(command.jumpId)) + 1;

    /// <summary>
    /// Takes value name, condition and number in that order, so the reads must not be swapped. With
    /// 3 against 3, Equal, GEQ and LEQ hold; an unknown condition is false.
    /// </summary>
    private bool Holds(Command command, Data.Book.Manager book, Data.Global.Manager global)
    {
        var value = GetData(ArgNext(command), book, global);
        var cond = (IfCondition)ArgNextInt(command);
        var num = ArgNextInt(command);
        return cond switch
        {
            IfCondition.None => value != 0,
            IfCondition.Equal => value == num,
            IfCondition.Greater => value > num,
            IfCondition.Less => value < num,
            IfCondition.GEQ => value >= num,
            IfCondition.LEQ => value <= num,
            _ => false,
        };
    }
}
