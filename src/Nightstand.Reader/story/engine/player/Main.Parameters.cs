/*
 * Shows the story's parameters in a panel and announces changes and trophies in balloons.
 * ParameterInit creates the panel once and sets it up again at each showing; until then the calls
 * that change, await or hide it do nothing. Balloons are tracked in one list, pruned whenever one
 * is added, so that ClearStage can destroy those still standing. StartTrophy only displays a
 * trophy, while ApiGetTrophy reports and records it.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv;

partial class Main
{
    private const float ParameterStayTime = 5;

    private readonly List<Parameter.Balloon> balloons = [];
    private Parameter.ViewController? parameterVC;

    /// <summary>The value behind a prefixed name; -1 for a balance, which no option's condition can meet.</summary>
    public int GetParameter(string name) => StoryCode.IsItem(name) ? -1 : StoryCode.Read(name, bookDataManager, globalDataManager);

    /// <summary>Sets the panel up for the parameters shown; the first of them decides between numbers and gauges.</summary>
    public void ParameterInit()
    {
        parameterVC ??= Parameter.ViewController.Template.Instantiate(UiRoot);
        parameterVC.StandAtTheFoot(!IsAnime);
        var codes = chapterDataManager.ParameterData.GetCodes();
        // ParameterData must hold at least one code, since the first is read without a check. A
        // parameter missing from the catalogue is shown as a number.
        var type = Catalogue?.GetBookParameterFromBookIdAndCode(OriginalBookId, codes[0])?.type ?? Network.ParameterType.Number;
        parameterVC.Init(this, bookDataManager, type, OriginalBookId, codes);
        Hud.SetActiveURCollider(false);
    }

    public void ParameterIn()
    {
        ParameterInit();
        parameterVC?.In();
    }

    public Step WaitParameterIn()
    {
        if (parameterVC != null)
            yield return parameterVC.WaitParameterIn();
    }

    public void ParameterChange(string code, int oldValue, int newValue) => parameterVC?.ChangeValue(code, oldValue, newValue);

    public void SetParameterForView(string code, int value) => parameterVC?.SetValueForView(code, value);

    public void ParameterOut() => parameterVC?.Out(ParameterStayTime);

    /// <summary>
    /// A change of 3 reads "+3" and one of -2 reads "-2"; a change of 0 shows the name with no
    /// figure.
    /// </summary>
    public void StartBalloon(string name, int change, string code) =>
        CreateBalloon().Init(chapterDataManager.ParameterData, name, change == 0 ? "" : $"{change:+0;-0}", skinParameter, code);

    public void StartTrophy(string code)
    {
        if (Catalogue?.GetTrophyFromTrophyCode(code) is { } trophy)
            CreateBalloon().InitForTrophy(trophy.on_image, trophy.title);
    }

    /// <summary>Awards a trophy, without waiting for the server. Only the first award counts for the quests.</summary>
    public void ApiGetTrophy(string code)
    {
        // Turns away both an unknown code and a trophy with a negative id.
        if (Catalogue?.GetTrophyFromTrophyCode(code) is not { id: >= 0 } trophy)
            return;
        new BookGetTrophy { IsDisplayModalIfFailed = true, post_data = { trophy_id = trophy.id } }.Send();
        // The request above goes out even for a trophy already held. Raising the status at once,
        // before any reply, is what makes a second award fail this test and skip the quest.
        if (HomeData?.GetBook(OriginalBookId)?.GetTrophy(trophy.id) is { status: <= 0 } owned)
        {
            owned.status = 1;
            Network.QuestManager.UpdateTrophyQuestProgress(OriginalBookId, ChapterId);
        }
    }

    private Parameter.Balloon CreateBalloon()
    {
        var balloon = Parameter.Balloon.Template.Instantiate(UiRoot);
        FixExistsBallloons(balloon);
        return balloon;
    }

    private void FixExistsBallloons(Parameter.Balloon added)
    {
        // Destroyed balloons leave the list only here, so it stays short as long as new ones go
        // through CreateBalloon.
        balloons.RemoveAll(balloon => balloon.IsDestroyed);
        balloons.Add(added);
    }
}
