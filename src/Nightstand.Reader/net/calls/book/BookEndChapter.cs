/*
 * Sends the outcome of a finished chapter: parameters, choices, story state, endings and flags.
 * The reply brings cleared items, an advert flag, chapters with new free periods and a review
 * flag. Applying it only calls ApplyKeyRecoveryTime, so the caller must read the rest from the
 * reply.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Reports a chapter read to its end.</summary>
public sealed class BookEndChapter() : Call<BookEndChapter.PostData, BookEndChapter.ResponseData>("book/endChapter")
{
    protected override void ApplyReply() => ApplyKeyRecoveryTime();

    public sealed class PostData : PostBase
    {
        public int chapter_id;
        public ParameterValue[] book_parameter = [];
        public string choice_word_ids = "";
        public BookValue[] book_value = [];
        public int progress;
        public IdRecord[] end = [];
        public IdRecord[] flag = [];
    }

    public sealed class ResponseData : ResponseBase
    {
        public ClearItem clear_item = new();
        public Ad ad = new();
        public Chapter chapter = new();
        public Review review = new();
    }

    public sealed class ClearItem
    {
        public ItemGain[] clear_item = [];
        public int boost_count;
    }

    public sealed class Ad
    {
        public int viewable;
    }

    /// <summary>The chapters whose free period this ending has moved.</summary>
    public sealed class Chapter
    {
        public ChapterList[] list = [];
    }

    public sealed class ChapterList
    {
        public int id;
        /// <summary>
        /// FreeClose parses this text anew on each read, so a change here shows in the date at
        /// once.
        /// </summary>
        public string free_close = "";

        public DateTime FreeClose => StrToDateTime(free_close);
    }

    public sealed class Review
    {
        public int is_review;
    }
}
