/*
 * Decides after a chapter whether to ask for a review, a visit to a social page or a survey
 * answer, and runs the dialogs. Each Process step checks its trigger, then uses IsDue on the time
 * kept in UserData, stamps the new time and passes its dialogs to Prompt. Prompt saves before it
 * shows anything, so quitting in the middle of a dialog still counts as having been asked.
 */
using Nightstand.Reader.Network;
using Dialog = Nightstand.Reader.Common.Modal.Object;

namespace Nightstand.Reader.Home;

// The favours asked after a finished chapter, each at most once in an interval that the server sets.
partial class SceneHome
{
    private static Step ProcessReviewModal()
    {
        if (!Option.reviewParam.isReview)
            yield break;
        // The wish is used up before the other checks, so one that comes too early is dropped and
        // not kept for the next visit.
        Option.reviewParam.Init();

        var urlReview = UrlConfigs.GetServerUrl(ServerUrlType.AndroidReview);
        var urlSuggest = UrlConfigs.GetServerUrl(ServerUrlType.ReviewEnqueteUrl);
        // With neither address there is nothing to offer, and the time stays unstamped.
        if ((urlReview.Length == 0 && urlSuggest.Length == 0) || !IsDue(UserData.LastReviewTime, SystemConfigs.ReReviewSeconds))
            yield break;
        UserData.LastReviewTime = GameTimer.Now;
        yield return Prompt("レビュー促進モーダル", ReviewModal(urlReview, urlSuggest));
    }

    private static Step ReviewModal(string urlReview, string urlSuggest)
    {
        var isPleased = false;
        yield return Ask("MODAL_TITLE_0601_2A", "MODAL_TEXT_0601_2A", () => isPleased = true);
        // Yes leads to the review page. No leads to the suggestion box, and so does yes when the
        // review address is empty. If the address needed is missing too, the first question is the
        // only one.
        if (isPleased && urlReview.Length > 0)
            yield return Ask("MODAL_TITLE_0601_2B", "MODAL_TEXT_0601_2B", () => Links.Open(urlReview));
        else if (urlSuggest.Length > 0)
            yield return Ask("MODAL_TITLE_0601_2C", "MODAL_TEXT_0601_2C", () => OpenSuggestion(urlSuggest));

        static Dialog Ask(string titleKey, string textKey, Action onYes) => Dialogs.OpenYesNoText(
            GetLocalize(titleKey), GetLocalize(textKey), GetLocalize("BUT_YES_0701_2"), onYes, GetLocalize("BUT_NO_0701_2"), null);
    }

    /// <summary>The server's suggestion box: a web page, or a bare mail address, to which a draft with our subject and body goes.</summary>
    private static void OpenSuggestion(string address)
    {
        // Parsing alone is not enough: a mailto address is also a valid absolute URI, so the
        // scheme decides between browser and mail. A bare mail address fails to parse and goes to
        // mail as well.
        var isWeb = Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
        if (isWeb)
            Links.Open(address);
        else
            Links.OpenMail(address, Messages.GetServerMessage(ServerMessageType.ReviewMailTitle),
                Messages.GetServerMessage(ServerMessageType.ReviewMailMessage));
    }

    private static Step ProcessSnsModal()
    {
        // The chapter read last must have a link and the catalogue a message for it. If either is
        // missing, the step ends without using up the interval.
        if (FindChapter(Option.prevAdvParam.bookId, Option.prevAdvParam.chapterId) is not { sns_url.Length: > 0 } chapter
            || Catalogue?.GetSnsMessage(chapter.sns_id) is not { } message
            || !IsDue(UserData.LastSnsTime, SystemConfigs.ReSnsSeconds))
            yield break;
        UserData.LastSnsTime = GameTimer.Now;
        yield return Prompt("SNS遷移モーダル", Invite(message.title, message.message, () => DeviceApp.OpenURLWithApp(chapter.sns_url)));
    }

    private static Step ProcessEnqueteModal()
    {
        // The chapter must be marked with exactly 1, and only the first survey in the list is
        // considered.
        if (FindChapter(Option.prevAdvParam.bookId, Option.prevAdvParam.chapterId) is not { enquete: 1 }
            || HomeData?.book_list.enquete is not [{ url.Length: > 0 } survey, ..]
            || !IsDue(UserData.LastEnqueteTime, SystemConfigs.ReEnqueteSeconds))
            yield break;
        UserData.LastEnqueteTime = GameTimer.Now;
        var (title, text) = (GetLocalize("MODAL_TITLE_0601_ENQUETES"), GetLocalize("MODAL_TEXT_0601_ENQUETES"));
        yield return Prompt("アンケート促進モーダル", Invite(title, text, () => Links.Open(survey.url)));
    }

    /// <summary>
    /// The limit is inclusive: with an interval of 3600, a prompt 3599 seconds ago is not due, and
    /// one 3600 seconds ago is.
    /// </summary>
    private static bool IsDue(DateTime lastTime, double intervalSeconds) => (GameTimer.Now - lastTime).TotalSeconds >= intervalSeconds;

    /// <summary>Saves the time just noted, whatever the answer will be, and runs the dialogs as a view of their own.</summary>
    private static Step Prompt(string viewName, Step dialogs)
    {
        UserData.Instance.Save();
        Ad.Event.Manager.PushView(viewName, bCallApi: true);
        yield return dialogs;
        Ad.Event.Manager.PopView();
    }

    private static Step Invite(string title, string text, Action onYes)
    {
        yield return Gone(Dialogs.OpenYesNoText(title, text, GetLocalize("BUT_YES_0701"), onYes, GetLocalize("BUT_NO_0701"), null));
    }
}
