namespace Nightstand.Reader.Adv.Select.Character;

/// <summary>Runs a choice between looks for a character, and writes the pick into the book.</summary>
public sealed class SelectController : Image.SelectController
{
    public Data.Book.CustomCharacter.Data? CustomCharaData { get; set; }

    public override void Init(Main main, SelectInfo info, Image.SelectView view)
    {
        base.Init(main, info, view);
        DidDecide = Restyle;
    }

    protected override Image.ChoiseRoot GetChoiseRoot(int index) =>
        view.choiseRootChara.ElementAtOrDefault(index) ?? base.GetChoiseRoot(index);

    protected override Image.SelectItem MakeItem(int index, SelectData option, Node anchor)
    {
        var item = SelectItem.Template.Instantiate(anchor);
        item.Init(info, index, option, CustomCharaData, main);
        return item;
    }

    private void Restyle()
    {
        var option = info.SelectedData!.cmd;

        // Worked out first, since an option may refer to the history that is about to grow.
        if (CustomCharaData is not { } styled || Look.Of(styled, info.Type, option) is not { } look)
            return;
        if (Look.ChangesHair(info.Type))
            styled.SaveHair(option.CommandId);
        if (Look.ChangesOutfit(info.Type))
            styled.SaveOutfit(option.CommandId);
        if (info.Type != SelectInfo.SelectType.CharaBase)
            styled.SaveOrnament(option.CommandId);
        (styled.CharaId, styled.BaseId, styled.OutfitId, styled.HairId, styled.OrnamentId) = look;
    }
}
