/*
 * Groups the books of one series and sums up their state for its tile. Most answers look only at
 * books whose is_display is 1, through DisplayedBooks and DisplayedChapters, so a hidden book
 * cannot bring up a boost or free badge. Both are evaluated anew at each read, so changes to a
 * book or the passing of time show at once.
 */
namespace Nightstand.Reader.Network.Api;

partial class InfoGetHomeData
{
    /// <summary>A series with its books, one for each of its characters.</summary>
    public sealed class Series
    {
        public int id;
        public int asc_order;
        public string release_datetime = "";
        public string close_datetime = "";
        public int new_flag;
        public PrType pr_type;
        public int is_view;
        public int is_home_view;
        public ScriptType script_type;
        public Publisher[] publisher = [];
        public Book[] book = [];

        public DateTime ReleaseDatetime { get => StrToDateTime(release_datetime); set => release_datetime = DateTimeToStr(value); }

        public DateTime CloseDatetime { get => StrToDateTime(close_datetime); set => close_datetime = DateTimeToStr(value); }

        public bool IsDisplay => DisplayedBooks.Any();

        public bool IsNew => new_flag == 1;

        public bool IsHot => pr_type == PrType.Hot;

        public bool IsPickup => pr_type == PrType.PickUp;

        public bool IsViewIntroduction => is_view == 1;

        /// <summary>
        /// Looks at hidden books too, and the length check keeps an empty series from passing,
        /// since All is true of an empty array.
        /// </summary>
        public bool IsCominsoon => book.Length > 0 && book.All(entry => entry.IsComingSoonBook);

        public bool IsBoost => DisplayedBooks.Any(entry => entry.IsBoost);

        public bool IsFreeChapterAndPassFreePeriod => DisplayedChapters.Any(chapter => chapter.IsFreeChapterAndPassFreeChapterPeriod);

        /// <summary>
        /// Counts only chapters that the catalogue marks as IsKey; IsDiaFreePeriod does the same
        /// for IsDia. Without a catalogue both are false.
        /// </summary>
        public bool IsPassFreePeriod =>
            DisplayedChapters.Any(chapter => chapter.IsPassFreeChapterPeriod && Catalogue?.GetChapter(chapter.id) is { IsKey: true });

        public bool IsDiaFreePeriod => DisplayedBooks.Any(entry => entry.IsDiaFree);

        /// <summary>
        /// Needs the flag, a time within the release window with both ends included, and at least
        /// one displayed book.
        /// </summary>
        public bool IsHomeView => is_home_view == 1 && GameTimer.Now >= ReleaseDatetime && GameTimer.Now <= CloseDatetime && IsDisplay;

        private IEnumerable<Book> DisplayedBooks => book.Where(entry => entry.is_display == 1);

        private IEnumerable<Chapter> DisplayedChapters => DisplayedBooks.SelectMany(entry => entry.chapter);
    }
}
