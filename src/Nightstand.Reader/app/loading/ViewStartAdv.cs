using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Common.Loading;

/// <summary>The screen before a story or a comic: its cover, a bar, and tips for what is opening, which take turns.</summary>
public sealed class ViewStartAdv : UIBase
{
    private const float TipSeconds = 5;
    private const float TipFadeSeconds = 0.3f;

    public static readonly Template<ViewStartAdv> Template = new("Screen_Loading_StartAdv", self => Kit.Group("",
        self.eventTrigger = Kit.Backdrop().Node.Add<TouchListener>(),
        Kit.Glow(900).At(0, 220),
        self.textureThumbnail = new Node("Thumbnail").At(0, 220)
            .Add(new TextureWidget { Size = new(Theme.ContentWidth, 720), Fit = PictureFit.Contain, CornerRadius = Theme.SheetCorner }),
        self.labelLoading = Kit.Subheading().At(0, -420),
        self.panelTipsRoot = Kit.Column(12, Kit.Strong("LOADING_TIPS_TITLE").Tint(Theme.Lamp), self.labelTipsText = Kit.Body(width: 600))
            .Named("Tips").At(0, -260).Node.Add<Panel>(),
        self.Progress = Progress.Template.Instantiate().At(0, -500)).OnTier(Stacking.StoryStart));

    private Label labelLoading = null!;
    private Label labelTipsText = null!;
    private TextureWidget textureThumbnail = null!;
    private Panel panelTipsRoot = null!;
    private TouchListener eventTrigger = null!;
    private StepHandle? coTipsLoop;
    private bool bForceUpdate;
    private bool isComic;

    public Progress Progress { get; private set; } = null!;

    /// <summary>A comic has no options, no backlog and no endings to choose: it is told as a comic, with tips of its own.</summary>
    public void Init(Picture? texture, bool forComic)
    {
        // The story scene brings the screen back with no picture of its own: the cover stays.
        if (texture is not null)
            textureThumbnail.Texture = texture;
        labelLoading.Text = LocalizeManager.GetUi(forComic ? "NOW_LOADING_COMIC" : "NOW_LOADING");
        eventTrigger.Clicked = () => bForceUpdate = true;
        var isSameKind = isComic == forComic;
        isComic = forComic;
        if (coTipsLoop is { IsDone: false } && isSameKind)
            return;
        coTipsLoop?.Stop();
        TweenAlpha.Begin(panelTipsRoot, 0, 0);
        coTipsLoop = StartStep(RotateTips());
    }

    private Step RotateTips()
    {
        var last = -1;
        while ((isComic ? UserLogin.LastResponse?.comic_tips : UserLogin.LastResponse?.tips) is [_, ..] tips)
        {
            var candidates = Enumerable.Range(0, tips.Length).Where(index => index != last || tips.Length == 1).ToList();
            last = candidates[Dice.Range(0, candidates.Count)];
            labelTipsText.Text = tips[last].message;
            yield return FadeTips(1);

            bForceUpdate = false;
            var shown = Wait.Seconds(TipSeconds);
            yield return Wait.Until(() => shown.IsDone || bForceUpdate);
            if (tips.Length == 1)
                yield break;
            yield return FadeTips(0);
        }
    }

    private IWaitable FadeTips(float alpha)
    {
        var fade = TweenAlpha.Begin(panelTipsRoot, TipFadeSeconds, alpha);
        return Wait.While(() => fade.Enabled);
    }
}
