/*
 * Carries requests and results from other scenes to the home through one static Option that
 * outlives each scene. Writers set fields before the home loads; the startup chain reads them and
 * resets what it has used.
 */
namespace Nightstand.Reader.Home;

partial class SceneHome
{
    public static SceneOption Option { get; } = new();

    /// <summary>What other scenes leave for the home.</summary>
    public sealed class SceneOption
    {
        public LoginedParam? loginedParam;
        public GiveDiamondParam giveDiamondParam = new();
        public GiveAdParam giveAdParam = new();
        public ReviewParam reviewParam = new();
        public PrevAdvParam prevAdvParam = new();

        /// <summary>
        /// Zero means no series was named; ProcessNextBook then derives it from the book.
        /// </summary>
        public int OpenStartChapterModalSeriesId { get; set; }
        /// <summary>
        /// ProcessNextBook acts on ids above zero only.
        /// </summary>
        public int OpenStartChapterModalBookId { get; set; }

        public sealed class LoginedParam
        {
            public bool isPushSale;
        }

        public sealed class GiveDiamondParam
        {
            public bool bValid;
            public string bookName = "";
        }

        public sealed class GiveAdParam
        {
            public int bookId;
            public int chapterId;
            public int viewable;
        }

        public sealed class ReviewParam
        {
            public bool isReview;
        }

        /// <summary>
        /// The chapter the reader has just left, with -1 for none. DoProcess calls Init at its end,
        /// so the same chapter isn't handled twice.
        /// </summary>
        public sealed class PrevAdvParam
        {
            public int seriesId = -1;
            public int bookId = -1;
            public int originalBookId = -1;
            public int chapterId = -1;

            public void Init() => seriesId = bookId = originalBookId = chapterId = -1;
        }
    }
}
