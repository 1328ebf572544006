namespace Nightstand.Engine;

/// <summary>Reveals its node's label from the start whenever it is enabled: word by word, stopping at tap marks.</summary>
public sealed class Typewriter : Component
{
    private const int EllipsisPauses = 3;

    private readonly List<(int End, double Since)> fades = [];
    private int settled;
    private double nextReveal;

    public event Action? Finished;

    public int CharsPerSecond { get; set; } = 120;
    public float FadeInTime { get; set; }
    public float DelayOnPeriod { get; set; }
    public float DelayOnNewLine { get; set; }

    /// <summary>The reveal has stopped at a tap mark, until this is cleared.</summary>
    public bool IsTapWait { get; set; }

    /// <summary>How much of the label's text, tags included, has been revealed.</summary>
    public int CurrentOffset { get; private set; }

    public bool IsActive { get; private set; }

    // Kept, because the node no longer finds it while the two are being destroyed.
    private Label Label => field ??= Node.Get<Label>() ?? throw new InvalidOperationException($"{Node.Path} has no label to type.");

    public void ResetToBeginning()
    {
        Finish();
        Begin();
        Update();
    }

    /// <summary>Catches up to the next tap mark, or shows the whole text when none is left.</summary>
    public void FinishOrTapWait()
    {
        if (!IsActive)
        {
            return;
        }

        for (var at = CurrentOffset; at < Label.Text.Length; at++)
        {
            var afterTags = SkipTags(at, out var isTap);
            if (isTap)
            {
                (CurrentOffset, nextReveal) = (at, 0);
                return;
            }

            at = afterTags;
        }

        Finish();
    }

    public void Finish()
    {
        if (!IsActive)
        {
            return;
        }

        (IsActive, IsTapWait, CurrentOffset) = (false, false, Label.Text.Length);
        Label.Revealed = null;
        Finished?.Invoke();
    }

    protected override void OnEnable() => Begin();

    protected override void OnDisable() => Finish();

    protected override void Update()
    {
        if (!IsActive)
        {
            return;
        }

        var (text, before) = (Label.Text, CurrentOffset);
        if (IsTapWait)
        {
            nextReveal = 0;
        }
        else
        {
            Reveal(text);
        }

        if (CurrentOffset > before || fades.Count > 0)
        {
            Show();
        }

        if (CurrentOffset >= text.Length && fades.Count == 0)
        {
            Finish();
        }
    }

    private void Begin()
    {
        (IsActive, IsTapWait, CurrentOffset, settled, nextReveal) = (true, false, 0, 0, 0);
        fades.Clear();
        Label.Revealed = [];
    }

    private void Reveal(string text)
    {
        var (now, wholeWords) = (Clock.RealTime, text.Contains(' '));
        while (CurrentOffset < text.Length && nextReveal <= now)
        {
            var at = SkipTags(CurrentOffset, out var isTap);
            IsTapWait |= isTap;
            CurrentOffset = Math.Min(at + 1, text.Length);
            if (at < text.Length)
            {
                var insideWord = wholeWords && text[at] != '.' && !char.IsWhiteSpace(text[at]);
                nextReveal = insideWord ? 0 : (nextReveal == 0 ? now : nextReveal) + DelayAfter(text, at);
            }
        }
    }

    private float DelayAfter(string text, int at)
    {
        var delay = 1f / Math.Max(1, CharsPerSecond);
        if (text[at] == '\n')
        {
            return delay + DelayOnNewLine;
        }

        var endsSentence = text[at] is '.' or '!' or '?' && (at + 1 == text.Length || char.IsWhiteSpace(text[at + 1]));
        var pauses = text.AsSpan(0, at + 1).EndsWith("...") ? EllipsisPauses : 1;
        return endsSentence ? delay + (pauses * DelayOnPeriod) : delay;
    }

    /// <summary>The place after the run of tags that starts here, or after the first tap mark in it.</summary>
    private int SkipTags(int at, out bool isTap)
    {
        var label = Label;
        isTap = false;
        while (!isTap && label.IsMarkupEnabled && Markup.TryRead(label.Text, at, label.IgnoreEncodings, out var tag))
        {
            at += tag.Length;
            isTap = tag.Kind == TagKind.Tap;
        }

        return at;
    }

    private void Show()
    {
        var now = Clock.RealTime;
        if (CurrentOffset > (fades.Count > 0 ? fades[^1].End : settled))
        {
            // Already a frame into its fade, so that a word shows in the frame that reveals it.
            fades.Add((CurrentOffset, now - Clock.RealDeltaTime));
        }

        while (fades.Count > 0 && now - fades[0].Since >= FadeInTime)
        {
            settled = fades[0].End;
            fades.RemoveAt(0);
        }

        Label.Revealed = [new(settled, 1), .. fades.Select(fade => new RevealSpan(fade.End, (float)(now - fade.Since) / FadeInTime))];
    }
}
