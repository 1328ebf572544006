/*
 * Records how far the player is with one chapter and until when it is boosted or free. Times are
 * kept as text, and the DateTime properties convert on each read and write, so the text remains
 * the only stored value. The period checks compare that text with GameTimer.Now whenever they are
 * asked, so an answer can change without any field changing. Text that cannot be parsed counts as
 * no period.
 */
namespace Nightstand.Reader.Network.Api;

partial class InfoGetHomeData
{
    /// <summary>The player's standing with one chapter; an order of 0 or less marks a prologue.</summary>
    public sealed class Chapter
    {
        public int id;
        public string code = "";
        public int order;
        public ChapterStatus status;
        public int boost_count;
        public string boost_close = "";
        public int paid_flag;
        public int clear_flag;
        public int new_flag;
        public Choice[] choice = [];
        public int progress;
        public string free_close = "";
        public string pass_free_close = "";
        public string comic_dir = "";
        public int is_comming_soon;

        public DateTime BoostClose { get => StrToDateTime(boost_close); set => boost_close = DateTimeToStr(value); }

        public DateTime FreeClose { get => StrToDateTime(free_close); set => free_close = DateTimeToStr(value); }

        public DateTime PassFreeClose { get => StrToDateTime(pass_free_close); set => pass_free_close = DateTimeToStr(value); }

        public bool IsUnread => status == ChapterStatus.Unread;

        public bool IsReading => status == ChapterStatus.Reading;

        public bool IsAlreadyRead => status == ChapterStatus.AlreadyRead;

        public bool IsClear => clear_flag != 0;

        public bool IsPaid => paid_flag != 0;

        public bool IsNew => new_flag == 1;

        public bool IsBoost => boost_count > 0;

        public bool IsComingSoon => is_comming_soon == 1;

        /// <summary>
        /// Goes by the closing time alone; boost_count, which IsBoost reads, plays no part.
        /// </summary>
        public bool IsBoostPeriod => HasNotEnded(boost_close);

        public bool IsFreeChapterPeriod => HasNotEnded(free_close);

        public bool IsPassFreeChapterPeriod => HasNotEnded(pass_free_close);

        public bool IsFreeChapterAndPassFreeChapterPeriod => IsFreeChapterPeriod || IsPassFreeChapterPeriod;

        /// <summary>
        /// Turns a percentage into a fraction, 45 into 0.45. The float divisor avoids whole-number
        /// division, which would give 0 for anything under 100.
        /// </summary>
        public float Progress01 => progress / 100f;

        /// <summary>
        /// True when the asset bundle named after the chapter's code is listed.
        /// UpdateChaptersByExistingChapterScript drops chapters by this test.
        /// </summary>
        public bool IsExistScriptChapterData => AssetBundles.Manager.IsListed(AssetBundles.Utility.GetScriptAssetBundleName(code));

        /// <summary>
        /// Compares with the first entry in the list of the book that owns the chapter, not with
        /// order 1. False when there is no cached home data or no owner.
        /// </summary>
        public bool IsFirstChapter =>
            InGamePollingManager.HomeDataChache?.GetBookByChapterId(id) is { chapter: [var first, ..] } && first.order == order;

        public void ResetProgress() => progress = 0;

        /// <summary>When the chapter stops being free, if it is free now. A pass-free period takes precedence.</summary>
        public bool GetNearChapterFreeTime(out DateTime time)
        {
            // The second test runs only if the first fails, so free_close cannot overwrite a
            // pass-free time that still lies ahead.
            if (LiesAhead(pass_free_close, out time) || LiesAhead(free_close, out time))
                return true;
            // A failed test may have left a past time in the out parameter, so it is cleared
            // before returning false.
            time = DateTime.MinValue;
            return false;
        }

        /// <summary>
        /// Strict, unlike HasNotEnded: at the very closing moment the chapter is still free, but
        /// there is no remaining time to report.
        /// </summary>
        private static bool LiesAhead(string text, out DateTime time) => TryParseTime(text, out time) && GameTimer.Now < time;

        private static bool HasNotEnded(string text) => TryParseTime(text, out var close) && GameTimer.Now <= close;
    }

    public sealed class Choice
    {
        public int number;
        public ChoiceWord[] choice_word = [];
    }

    public sealed class ChoiceWord
    {
        public int number;
        public int paid_flag;
    }
}
