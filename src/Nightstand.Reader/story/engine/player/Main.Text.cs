/*
 * Puts the story's text on screen: speech and narration windows, the log, names, the name prompt
 * and captions. One message window at most is held, in message, and CreateMessage reuses it where
 * it can. The steps for the name prompt and for captions end only when their view is done, so a
 * caller that yields them waits for the reader or the caption.
 */
using Nightstand.Reader.Adv.Message;

namespace Nightstand.Reader.Adv;

partial class Main
{
    /// <summary>The placeholder for the reader's own name.</summary>
    public const string PlayerNameKey = "オナマエ";

    private const float SignboardGap = 0.15f;

    private readonly List<SignboardViewController> signboards = [];

    /// <summary>The message or narration window that is up.</summary>
    public Message.Message? message { get; private set; }

    /// <summary>Any window that is up serves for speech; narration needs its own kind.</summary>
    public Message.Message CreateMessage(bool bNarration)
    {
        // Speech can use a narration window, but narration cannot use a speech window, so that one
        // is destroyed first and a new one is made below.
        if (bNarration && message is not StageDirection)
            DeleteMessage();
        if (message != null)
            return message;

        message = bNarration
            ? CreateNarration()
            : (IsAnime ? Message.Message.AnimeTemplate : Message.Message.NovelTemplate).Instantiate(UiRoot);
        message.Init(this);
        return message;
    }

    public void DeleteMessage()
    {
        message?.Node.Destroy();
        message = null;
    }

    public void AddMessageDepth(int amount) => message?.PanelDepth += amount;

    public void AddLog(int commandId, string name, string text, bool bChoice)
    {
        // Posts replayed in a chat are left out, or they would be logged a second time.
        if (!IsSnsReplaying)
            logManager.AddLog(commandId, name, text, bChoice ? 1 : 0);
    }

    public void ClearLog() => logManager.ClearLog();

    /// <inheritdoc cref="Data.Book.Name.ReplaceAll"/>
    public string ReplaceNameAll(string text, List<TextRange>? ranges = null) => bookDataManager.NameData.ReplaceAll(text, ranges);

    /// <summary>
    /// Falls back to the key itself when the stored name is missing or empty, so the text is never
    /// blank for a key that has characters. Only a missing PlayerNameKey is reported.
    /// </summary>
    public string ReplaceName(string key)
    {
        if (key == PlayerNameKey && !bookDataManager.NameData.Contains(key))
            Ad.Event.Manager.CrashlyticsLogException(new KeyNotFoundException("ReplaceName No Contains Key:" + key));
        return bookDataManager.NameData.GetName(key) is { Length: > 0 } name ? name : key;
    }

    public Step OpenNameSetting(string nameId, string defaultName)
    {
        var view = NameSetting.Template.Instantiate(UiRoot);
        view.Init(this, ChapterId, nameId, defaultName);
        yield return Wait.Until(() => view.IsFinished);
        view.Node.Destroy();
    }

    /// <summary>Sends earlier captions away, shows this one and waits until it has gone.</summary>
    public Step OpenSignboard(string code)
    {
        // The captions leave one by one, a gap after each: two take 0.3 seconds, or 0.02 while
        // skipping, when no new caption follows them.
        foreach (var earlier in signboards.Where(signboard => signboard != null))
        {
            earlier.IsOut = true;
            yield return Wait.Seconds(AnimTime(SignboardGap));
        }
        signboards.Clear();
        if (IsSkipToSel)
            yield break;

        var view = SignboardViewController.Template.Instantiate(UiRoot);
        // A code without a signboard entry in the catalogue is shown as the caption's text.
        view.Init(GetChapter()?.GetSignboard(code)?.message ?? code);
        signboards.Add(view);
        yield return Wait.Until(() => view.IsDestroyed);
    }

    private StageDirection CreateNarration()
    {
        var window = (IsAnime ? StageDirection.AnimeTemplate : StageDirection.NovelTemplate).Instantiate(UiRoot);
        window.AnchorTopLeft = anchorTopLeft;
        window.AnchorBottomRight = anchorBottomRight;
        return window;
    }
}
