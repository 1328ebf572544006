/*
 * Builds a choice from script commands, shows it and cleans up after it. ResetCurrentSelect starts
 * a new one, AddSelectCondition and AddCurrentSelect fill it, and StartSelect runs it to the
 * decision and clears it. All of them work on the one currentSelect, so only one choice can be
 * under way at a time. PrepareChoice pairs the choice's type with a controller and a view, and the
 * Run methods own that view from creation to destruction.
 */
using Nightstand.Reader.Network.Api;
using SelectType = Nightstand.Reader.Adv.SelectInfo.SelectType;

namespace Nightstand.Reader.Adv;

partial class Main
{
    public readonly SelectInfo currentSelect = new();

    /// <summary>
    /// True from the start of StartSelect, the tutorial included, until the decision has been made
    /// and cached.
    /// </summary>
    public bool IsSelectNow { get; private set; }
    public SelectType CurrentSelectType => currentSelect.Type;

    /// <summary>
    /// Looked up anew on each use by the current ChoiceNumber, so that number has to be set first.
    /// </summary>
    private Data.Chapter.Select.Data CurrentSelectRecord => chapterDataManager.SelectData.GetOrCreate(currentSelect.ChoiceNumber);

    public void ResetCurrentSelect(
        SelectType type, int choiceNumber, int limitSeconds, string text, string customCharaId, bool bAll, bool bTutorialSkip)
    {
        currentSelect.Clear();
        currentSelect.Type = type;
        currentSelect.ChoiceNumber = choiceNumber;
        currentSelect.LimitSeconds = limitSeconds;
        currentSelect.Text = text;
        currentSelect.CustomCharaId = customCharaId;
        currentSelect.IsTutorialSkip = bTutorialSkip;
        CurrentSelectRecord.IsNeedAllSelect = bAll;
    }

    public void AddSelectCondition(string name, int num, bool bAd) => currentSelect.AddCondition(name, num, bAd);

    public void AddCurrentSelect(Commands.ISelect option) => currentSelect.AddSelectData(option, this);

    /// <summary>
    /// Without an entry reply nothing counts as paid; the two lookups below likewise fall back to
    /// false and null.
    /// </summary>
    public bool IsSelectPaid(int choiceNumber, int wordNumber) => EntryReply?.IsSelectPaid(choiceNumber, wordNumber) ?? false;

    public bool IsGetStill(int choiceNumber, int wordNumber) => EntryReply?.IsGetStill(choiceNumber, wordNumber) ?? false;

    public InfoGetMetaData.BookParameter? GetParameterData(int choiceNumber, int wordNumber) =>
        EntryReply?.GetChoiceParameter(choiceNumber, wordNumber);

    public InfoGetMetaData.ChoiceWord? GetChoiceWord(int choiceNumber, int wordNumber) =>
        GetChapter()?.GetChoiceWord(choiceNumber, wordNumber);

    /// <summary>Replaces the script's prices by the catalogue's, which are the ones charged.</summary>
    public void SetDiaNumFromMetadata(SelectInfo info)
    {
        foreach (var option in info.Datas)
        {
            // An option that the catalogue does not know keeps the script's price. Otherwise all
            // its purchase conditions get the same one.
            if (GetChoiceWord(option.cmd.ChoiceNumber, option.cmd.ChoiceWordNumber) is { } word)
                option.conditions.FindAll(condition => condition.IsPurchase).ForEach(price => price.num = PriceOf(word));
        }
    }

    /// <summary>Shows the choice that has been built, and waits until it is decided.</summary>
    public Step StartSelect()
    {
        IsSelectNow = true;
        CurrentSelectRecord.SetSelectId(currentSelect);
        SetDiaNumFromMetadata(currentSelect);
        if (!currentSelect.IsTutorialSkip)
            yield return StartTutorialIfNeed();
        StartParameterIfNeed();

        // The steps are iterators, so the view is not created until the choice is yielded, after
        // PushView.
        var (viewName, choice) = PrepareChoice();
        if (choice != null)
        {
            Ad.Event.Manager.PushView(viewName, true);
            yield return choice;
        }
        yield return WaitForDecisionCall();

        SetCache();
        IsSelectNow = false;
        // The hold on the panel is released before ParameterOut, which could not put the panel
        // away otherwise.
        parameterVC?.IsIgnoreOut = false;
        ParameterOut();
        // Comes after SetCache, so the choice is still filled in when the state is cached.
        currentSelect.Clear();
        // Popped only if a view was pushed, to keep the two calls in balance.
        if (choice != null)
            Ad.Event.Manager.PopView();
    }

    /// <summary>
    /// Adds up the diamond costs alone: diamonds 3 and 2 beside another cost of 4 give 5. A word
    /// without costs gives 0, which then replaces the script's price.
    /// </summary>
    private static int PriceOf(InfoGetMetaData.ChoiceWord word) => word.cost?.Where(cost => cost.IsDiamond).Sum(cost => cost.count) ?? 0;

    /// <summary>
    /// The text, time, image and emotion types are matched first. A type that fits no case has no
    /// view, and StartSelect goes straight to waiting for the decision.
    /// </summary>
    private (string ViewName, Step? Choice) PrepareChoice() => currentSelect.Type switch
    {
        SelectType.Text => ("テキスト選択肢", RunTextChoice(new Select.Text.SelectController())),
        SelectType.Time => ("時限選択肢", RunTextChoice(new Select.Time.SelectController())),
        SelectType.Image => ("画像選択肢", RunChoice(new Select.Image.SelectController(), Select.Image.SelectView.Template)),
        SelectType.Emotion => ("感情選択肢", RunFeelingChoice()),
        _ when currentSelect.IsCharaSelect => ("カスタムキャラ選択肢", RunLookChoice()),
        _ => ("", null),
    };

    private Step RunFeelingChoice() => RunChoice(
        new Select.Feeling.SelectController(), IsAnime ? Select.Feeling.SelectView.AnimeTemplate : Select.Feeling.SelectView.NovelTemplate);

    private Step RunLookChoice()
    {
        // GetOrCreate gives the controller a record even for a character that has not been styled
        // yet.
        var styled = bookDataManager.CustomCharaData.GetOrCreate(currentSelect.CustomCharaId);
        return RunChoice(new Select.Character.SelectController { CustomCharaData = styled }, Select.Image.SelectView.Template);
    }

    private Step RunChoice<TView>(Select.ISelectController<TView> controller, ITemplate<TView> template) where TView : Component
    {
        var view = template.Instantiate(UiRoot);
        // The controller needs its view and the choice before Start, and the view must live until
        // Start has finished.
        controller.Init(this, currentSelect, view);
        yield return controller.Start();
        view.Node.Destroy();
    }

    /// <summary>A text choice dims the stage, so the speaker and the question are lifted above it while it is up.</summary>
    private Step RunTextChoice(Select.ISelectController<Select.Text.SelectView> controller)
    {
        // The window's move runs as a step of its own, so the choice does not wait for it.
        if (!IsAnime && message != null)
            message.StartStep(message.MoveForSelect(false, -1));

        var view = (IsAnime ? Select.Text.SelectView.AnimeTemplate : Select.Text.SelectView.NovelTemplate).Instantiate(UiRoot);
        // Read once, so that lifting and lowering use the same amount: with a depth of 20, a frame
        // at 5 goes to 25 and back to 5.
        var depth = view.panel.Depth;
        RenderLayer.ChangeLayer(view.panel.Node, RenderLayer.Kind.AdvCharacter);
        Lift(1);
        controller.Init(this, currentSelect, view);
        yield return controller.Start();
        Lift(-1);
        view.Node.Destroy();

        void Lift(int direction)
        {
            // The focused frames are looked up on each call, so the focus must not change while
            // the choice is up, or other frames would be lowered than were lifted.
            AddFocusCharaDepth(direction * depth);
            AddFocusCharaRenderQueue(direction * Stacking.Story.SpeakerLift);
            AddMessageDepth(direction * depth);
        }
    }

    /// <summary>Keeps the panel up while an option depends on a parameter that it shows.</summary>
    private void StartParameterIfNeed()
    {
        var conditions = currentSelect.Datas.SelectMany(option => option.conditions);
        // If no condition names a displayed parameter, the panel is left as it is.
        if (!conditions.Any(condition => chapterDataManager.ParameterData.IsDisp(condition.Code)))
            return;
        ParameterIn();
        // Held until StartSelect sets it back after the decision.
        parameterVC?.IsIgnoreOut = true;
    }

    private Step StartTutorialIfNeed()
    {
        Network.TutorialType? due = currentSelect.Type switch
        {
            SelectType.Text or SelectType.Image or SelectType.Emotion => Network.TutorialType.Choices,
            SelectType.Time => Network.TutorialType.TimeLimitChoices,
            _ => null,
        };
        // Goes on only for a tutorial with status 0 and at least one page. Before any login
        // response there is none to show.
        if (due is not { } type || UserLogin.LastResponse?.tutorial.Get(type) is not { status: 0, text.Length: > 0 } tutorial)
            yield break;

        Ad.Event.Manager.PushView("チュートリアル画面", true);
        // Pages are shown by page number, each after the one before it has closed.
        foreach (var page in tutorial.text.OrderBy(page => page.page))
        {
            var modal = Modal.ChoiceTutorial.Template.Instantiate(UiRoot);
            modal.Init(page.title, page.message);
            if (type == Network.TutorialType.Choices)
                modal.SetSubText(SceneAdv.GetLocalize("CHOICE_TUTORIAL_STILL"), SceneAdv.GetLocalize("CHOICE_TUTORIAL_PARAM"));
            yield return modal.Open();
        }
        // Marked here as well as on the server, so the next choice in this session does not show
        // it again, whatever becomes of the request.
        tutorial.status = 1;
        new UserEndTutorial { IsDisplayModalIfFailed = true, post_data = { tutorial_type = type } }.Send();
        Ad.Event.Manager.PopView();
    }
}
