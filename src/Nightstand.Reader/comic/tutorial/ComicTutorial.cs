using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Comic;

/// <summary>
/// Explains the reader the first time a comic opens. A tap anywhere closes it and tells the server that it has been seen.
/// </summary>
public sealed class ComicTutorial : Home.Modal.ModalBase
{
    public static readonly Template<ComicTutorial> Template = new("ComicTutorial", self => Kit.Sheet(out self.m_touchEvent,
        Kit.Icon(Icons.Book, 96).Tint(Theme.Lamp),
        self.m_title = Kit.Heading(),
        self.m_detail = Kit.Body().Leaded().Tint(Theme.Paper),
        Kit.Caption("ADV_TAP_REQUEST").Tint(Theme.Lamp)));

    /// <summary>Runs once the overlay has closed.</summary>
    public Action? onFinishedTween;

    private Label m_title = null!;
    private Label m_detail = null!;
    private ButtonWidget m_touchEvent = null!;
    private List<Tween> m_tweens = [];

    public override string ViewName => "コミックチュートリアル";

    public void onClick_Close() => Close();

    /// <summary>Marks the tutorial done in the login reply, so that it stays hidden, and tells the server without waiting.</summary>
    public static void CallTutorialEndApi()
    {
        if (UserLogin.LastResponse?.tutorial is not { } tutorial)
            return;
        tutorial.Get(TutorialType.Comic)?.status = 1;
        new UserEndTutorial { IsDisplayModalIfFailed = true, post_data = { tutorial_type = TutorialType.Comic } }.Send();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_tweens = AllTweens;
        SetText(m_title, LocalizeManager.GetUi("COMIC_TUTORIAL_TITLE"));
        SetText(m_detail, LocalizeManager.GetUi(Touches.HasScreen ? "COMIC_TUTORIAL_DETAIL" : "COMIC_TUTORIAL_DETAIL_MOUSE"));
    }

    protected override Step _In()
    {
        SetActive(Node, true);
        if (m_tweens.Count > 0)
            yield return PlayTweensAndWait(m_tweens, TweenType.In);

        // Only now does the overlay listen, and the sheet lets its taps through to it.
        Node.GetAllInChildren<TouchArea>().ForEach(area => area.Enabled = area.Node == m_touchEvent.Node);
        SetButtonListener(m_touchEvent, onClick_Close);
    }

    protected override Step _Out()
    {
        SetButtonSE(m_touchEvent, -1);
        CallTutorialEndApi();
        if (m_tweens.Count > 0)
            yield return PlayTweensAndWait(m_tweens, TweenType.Out);
        onFinishedTween?.Invoke();
    }
}
