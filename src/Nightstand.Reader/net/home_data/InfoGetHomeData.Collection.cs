/*
 * Tracks what the player has collected in a book: trophies, stills, endings and route flags. A
 * status of 1 means the entry is held, and the counts and checks are worked out from the arrays at
 * each call. The setters change entries the book already lists, ignore unknown ids and do not mark
 * the home data as changed.
 */
namespace Nightstand.Reader.Network.Api;

partial class InfoGetHomeData
{
    partial class Book
    {
        public bool IsDisplayFlagEnd => is_flag_display == 1;

        /// <summary>
        /// Asks for stills that are held but not yet looked at; one not held never counts, whatever
        /// its is_view.
        /// </summary>
        public bool IsNotViewStill => still.Any(entry => entry.IsGet && !entry.IsView);

        public Trophy? GetTrophy(int trophyId) => Array.Find(trophy, entry => entry.id == trophyId);

        public Still? GetStill(int stillId) => Array.Find(still, entry => entry.id == stillId);

        /// <summary>
        /// Leaves is_view alone, so a still first gained here makes IsNotViewStill true until it is
        /// viewed.
        /// </summary>
        public void UpdateStillFromAdv(int stillId) => GetStill(stillId)?.status = 1;

        /// <summary>
        /// Copies both fields from each state. Ids that are not in this book are passed over, so
        /// the list may also hold stills of other books.
        /// </summary>
        public void UpdateStillStatusAndViewFlag(IEnumerable<StillState> bought)
        {
            foreach (var state in bought)
            {
                foreach (var entry in still.Where(entry => entry.id == state.id))
                    (entry.status, entry.is_view) = (state.status, state.is_view);
            }
        }

        public bool IsGetFlag(int flagId) => flag.Any(entry => entry.id == flagId && entry.IsGet);

        public bool IsGetEnd(int endId) => end.Any(entry => entry.id == endId && entry.IsGet);

        public int GetFlagTotal() => flag.Length;

        public int GetEndTotal() => end.Length;

        /// <summary>
        /// Pairs with GetFlagTotal: three flags with statuses 1, 0, 1 give 2 of 3.
        /// </summary>
        public int GetFlagNum() => flag.Count(entry => entry.IsGet);

        public int GetEndNum() => end.Count(entry => entry.IsGet);

        public void SetFlag(int flagId) => Array.Find(flag, entry => entry.id == flagId)?.status = 1;

        public void SetEnd(int endId) => Array.Find(end, entry => entry.id == endId)?.status = 1;
    }

    /// <summary>A trophy of a book; won when its status is 1.</summary>
    public sealed class Trophy
    {
        public int id;
        public int asc_order;
        public int status;
    }

    /// <summary>A still of a book's album.</summary>
    public sealed class Still
    {
        public int id;
        public int asc_order;
        public int status;
        public int is_view;

        public bool IsGet => status == 1;

        public bool IsView => is_view == 1;
    }

    /// <summary>An ending or a route flag of a book.</summary>
    public sealed class Milestone
    {
        public int id;
        public int status;

        public bool IsGet => status == 1;
    }
}
