/*
 * Takes a name from the reader and closes only when the server has accepted it. Init prepares the
 * input and sends both its submit event and the button to Submit, which turns an empty name away
 * and starts CheckName for any other. The busy flag spans the whole attempt: it is set in Submit
 * and cleared only when the reader dismisses a refusal. After success IsFinished turns true and
 * the node stays, so removing it is up to the owner.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.SjisEncoder;

namespace Nightstand.Reader.Adv;

/// <summary>Asks the reader for a character's name, and has the server check it.</summary>
public sealed class NameSetting : UIBase
{
    private const string ViewName = "名前設定";
    /// <summary>
    /// Counted by ByteCount, not in characters: eight two-byte characters fill it, as do five of
    /// them with six single-byte ones.
    /// </summary>
    private const int LongestNameBytes = 16;

    public static readonly Template<NameSetting> Template = new("Modal_NameSetting", self => Kit.Sheet(
        Kit.Heading("NAME_SETTING_TITLE"),
        Kit.Body("NAME_SETTING_TEXT"),
        self.input = Kit.Input("NameInput"),
        self.buttonOk = Kit.Primary("NAME_SETTING_OK", Theme.SheetInner)).EntersWhenShown());

    private TextInput input = null!;
    private Button buttonOk = null!;
    private Main main = null!;
    private int chapterId;
    private string id = "";
    private bool isBusy;

    /// <summary>A name has been accepted and the view has closed.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>
    /// Trimmed at each reading, so a name of nothing but spaces counts as empty and is refused
    /// without a request.
    /// </summary>
    public string Name => input.Value.Trim();

    public void Init(Main player, int chapterId, string id, string defaultName)
    {
        Ad.Event.Manager.PushView(ViewName, true);
        (main, this.chapterId, this.id) = (player, chapterId, id);

        (input.CharacterLimit, input.Measure, input.Filter) = (LongestNameBytes, text => text.Sum(ByteCount), Accepts);
        (input.Value, input.Placeholder, input.IsSelected) = (defaultName, defaultName, true);
        input.Submitted += Submit;
        buttonOk.SetButtonListener(Submit);
    }

    private static int ByteCount(char character) => ToEncoding.Is2Byte(character) ? 2 : 1;

    /// <summary>
    /// Judges one character at a time, so half of a surrogate pair is turned down. Two-byte
    /// characters pass only in Japanese, and the label's font must have a glyph for whatever is
    /// typed.
    /// </summary>
    private bool Accepts(char character) =>
        !char.IsSurrogate(character)
        && (UserData.Language == LanguageId.Japanese || !ToEncoding.Is2Byte(character))
        && input.Label.Font!.CanDraw(character);

    private void Submit()
    {
        // The keyboard and the button both lead here, so a second press during a check would
        // otherwise send a second request.
        if (isBusy)
        {
            return;
        }

        SetBusy(true);
        if (Name == "")
        {
            Refuse("MODAL_TITLE_0216", "MODAL_TEXT_0216", "BUT_OK_0216");
        }
        else
        {
            StartStep(CheckName());
        }
    }

    private Step CheckName()
    {
        // Goes in before the request is built, because book_value is gathered from the same
        // bookDataManager. The progress sent along is cut to a whole number, so 0.378 goes out as
        // 37.
        main.bookDataManager.NameData.GetOrCreate(id).Name = Name;
        var check = new SystemNgWordCheck
        {
            IsDisplayModalIfFailed = true,
            post_data =
            {
                chapter_id = chapterId,
                word = Name,
                book_value = [main.chapterDataManager.ToBookValue(), .. main.bookDataManager.GetPostBookValueForNgWordCheck()],
                progress = (int)(main.scene.screen.StoryProgress * 100),
            },
        };
        yield return Common.Loading.Manager.During(check.Send());

        if (check.response_data.ng_check.is_ok != 1)
        {
            Refuse("NGWORD_MODAL_TITLE", "NGWORD_MODAL_TEXT", "NGWORD_MODAL_BUTTON");
            yield break;
        }

        Ad.Event.Manager.PopView();
        yield return PlayTweensAndWait(AllTweens, TweenType.Out);
        IsFinished = true;
    }

    /// <summary>
    /// The input and button come back only when the reader presses the modal's button, not when it
    /// opens.
    /// </summary>
    private void Refuse(string titleKey, string textKey, string buttonKey) => Common.Modal.Manager.OpenOneButton(
        SceneAdv.GetLocalize(titleKey), SceneAdv.GetLocalize(textKey), SceneAdv.GetLocalize(buttonKey), () => SetBusy(false));

    private void SetBusy(bool busy)
    {
        (isBusy, input.IsSelected) = (busy, !busy);
        buttonOk.SetColliderEnabled(!busy);
        buttonOk.SetToggle(busy);
    }
}
