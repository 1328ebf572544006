namespace Nightstand.Reader.Adv.Commands;

/// <summary>What a change does to a parameter.</summary>
public enum ParameterCalcType { Set, Add, Sub }

/// <summary>A command that changes a parameter: "+n" adds, "-n" subtracts and a plain number sets.</summary>
public abstract class ParameterCommand : Base
{
    private ParameterCalcType calcType;
    private int value;
    private bool bBalloon;

    protected string Code { get; private set; } = "";

    protected void ReadChange(Command command, Func<string, string> codeOf)
    {
        Code = codeOf(ArgNext(command));
        var change = ArgNext(command);
        (calcType, value) = change switch
        {
            ['+', .. var amount] => (ParameterCalcType.Add, ParseInt(amount)),
            ['-', ..] => (ParameterCalcType.Sub, ParseInt(change)),
            _ => (ParameterCalcType.Set, ParseInt(change)),
        };
        bBalloon = ArgNextBool(command, true);
    }

    // A subtraction keeps its sign, so it is added too.
    protected int Changed(int current) => calcType == ParameterCalcType.Set ? value : current + value;

    protected void ShowBalloon()
    {
        if (bBalloon && Code != "" && !IsSkipping)
            main.StartBalloon("", value, Code);
    }
}
