namespace Nightstand.Reader.Adv.Commands;

/// <summary>"set_name": asks the reader for the name that stands in for a placeholder.</summary>
public sealed class SetName : Base
{
    private string id = "";
    private string defaultName = "";

    public override void SetCommand(Command command)
    {
        id = ArgNext(command);
        defaultName = ArgNext(command);
        if (id != "")
            Book.NameData.GetOrCreate(id).Name = defaultName;
    }

    public override Step Exec()
    {
        if (id != "")
            yield return main.OpenNameSetting(id, defaultName);
    }
}
