namespace Nightstand.Reader.Adv.Commands;

/// <summary>A command that opens a choice of looks for a custom character, who leaves the stage for it.</summary>
public abstract class StartCharasel(SelectInfo.SelectType type) : StartSelCommand(type)
{
    public override Step Exec()
    {
        yield return main.RemoveChara(CustomCharaId);
        yield return base.Exec();
    }

    protected override void ReadArgs(Command command)
    {
        CustomCharaId = ArgNext(command);
        Prompt = ArgNext(command);
    }
}

/// <summary>"start_charasel_base": the reader picks a body.</summary>
public sealed class StartCharaselBase() : StartCharasel(SelectInfo.SelectType.CharaBase);

/// <summary>"start_charasel_hair": the reader picks a hairstyle.</summary>
public sealed class StartCharaselHair() : StartCharasel(SelectInfo.SelectType.CharaHair);

/// <summary>"start_charasel_outfit": the reader picks an outfit.</summary>
public sealed class StartCharaselOutfit() : StartCharasel(SelectInfo.SelectType.CharaOutfit);

/// <summary>"start_charasel_hair_and_outfit": the reader picks a hairstyle and an outfit together.</summary>
public sealed class StartCharaselHairAndOutfit() : StartCharasel(SelectInfo.SelectType.CharaHairAndOutfit);

/// <summary>"start_charasel_ornament": the reader picks an accessory.</summary>
public sealed class StartCharaselOrnament() : StartCharasel(SelectInfo.SelectType.CharaOrnament);
