namespace Nightstand.Reader;

/// <summary>
/// The one stacking order of the app, lowest first. A panel takes its tier through <see cref="Panel.Tier"/>; within a tier, the
/// depths of the classes below order one scene's panels, cameras and a few widgets, each above what its line names.
/// </summary>
public static class Stacking
{
    /// <summary>The scene's own panels, under all else.</summary>
    public const int SceneContent = 0;

    /// <summary>The modals a scene opens: above its content.</summary>
    public const int SceneModals = 1;

    /// <summary>The start-up's splash: above any scene, which loads behind it.</summary>
    public const int Splash = 2;

    /// <summary>The first start's consent: above the splash, which waits for it.</summary>
    public const int Consent = 3;

    /// <summary>The fade between scenes: above a scene's modals and the start-up's screens.</summary>
    public const int Fade = 4;

    /// <summary>The black loading screen: above the fade, which ends under it.</summary>
    public const int BlackLoading = 5;

    /// <summary>The screen that opens a story: above the black loading screen that it replaces.</summary>
    public const int StoryStart = 6;

    /// <summary>The picture held while a story closes: above the story's own start screen.</summary>
    public const int StoryEnd = 7;

    /// <summary>The cover that stops taps while the app is busy: above every screen the app shows.</summary>
    public const int TouchBlocker = 8;

    /// <summary>The platform's stand-ins (purchases, sharing, ads): above the touch blocker that waits for them.</summary>
    public const int StandIns = 9;

    /// <summary>The debug menu and the controls of the test scenes: over everything the app shows but its dialogs.</summary>
    public const int DeveloperTools = 10;

    /// <summary>The app's dialogs: above the developer tools, so that a fault is seen while they are open.</summary>
    public const int CommonDialog = 11;

    /// <summary>The ripple of a tap: above everything.</summary>
    public const int TapEffect = 12;

    /// <summary>Camera depths: a camera draws over those of lower depth.</summary>
    public static class Cameras
    {
        /// <summary>The story's scenery, below everything, so that its blur reaches nothing else.</summary>
        public const int StoryBackground = Main - 2;

        /// <summary>The story's figures: over the scenery, under the interface.</summary>
        public const int StoryCharacters = Main - 1;

        /// <summary>An ordinary scene's content, which can blur: over the story's own cameras.</summary>
        public const int Main = 10;

        /// <summary>The front modal: over the main camera and its blur.</summary>
        public const int Modal = Main + 1;
    }

    /// <summary>Panel depths of the home and of what it opens, lowest first; then the lifts, which are added to a depth.</summary>
    public static class Home
    {
        /// <summary>The first-design home: over the live feed, under the live shop tab.</summary>
        public const int FirstDesign = 1;

        /// <summary>The shop tab: above the home's other tabs, below its windows, header and footer.</summary>
        public const int ShopTab = 5;

        /// <summary>The feed's windows (the character choice): above the feed.</summary>
        public const int FeedWindows = 10;

        /// <summary>The earlier shop banner's page dots: above the banners that slide beneath them.</summary>
        public const int BannerDots = 11;

        /// <summary>The header and the footer: above the tabs and the series screen, below the windows that fill the screen.</summary>
        public const int Bars = 20;

        /// <summary>The front of a reward modal: above the bars.</summary>
        public const int RewardFront = Bars + 1;

        /// <summary>The first design's button back to the live home: above the bars, which it sits beside.</summary>
        public const int FirstDesignClose = Bars + 1;

        /// <summary>The first design's help: above its close button and the bars, since it covers the whole screen.</summary>
        public const int FirstDesignHelp = Bars + 2;

        /// <summary>The chapter-start modal: above the header, whose close button it shows in its place.</summary>
        public const int ChapterStart = 30;

        /// <summary>The chapter-start modal's arrows to the next and previous chapters: above the modal's own body.</summary>
        public const int ChapterStartArrows = ChapterStart + 1;

        /// <summary>A book's window: above the book's chapters, also while a modal in front has both in its blur.</summary>
        public const int BookWindow = 50;

        /// <summary>The offer to buy a missing picture: above the book's window that it is opened from.</summary>
        public const int StillOffer = BookWindow + 1;

        /// <summary>The shortage prompt: in front of the other modals, where a reader runs short; below a shop opened over it.</summary>
        public const int Shortage = 90;

        /// <summary>The shortage prompt opened by a play button: above the book's window and the chapter-start modal.</summary>
        public const int ShortageFromPlay = 124;

        // Added to a depth, not depths of their own.
        /// <summary>A login bonus card while it is scratched: above the cards beside it.</summary>
        public const int ScratchedCardLift = 10;

        /// <summary>Added to every panel of a shop opened over another screen: above that screen's modals and their prompts.</summary>
        public const int ShopOverLift = 100;
    }

    /// <summary>Depths within a modal that gives a reward.</summary>
    public static class Reward
    {
        /// <summary>The large icon and its flying copies: above the copies' after-images, each of which draws one depth lower.</summary>
        public const int IconArea = ItemIconAnimation.AfterImages;
    }

    /// <summary>Panel depths of the comic reader.</summary>
    public static class Comic
    {
        /// <summary>The reader's menu bars: above the end of a chapter's modal, whose home button the top bar keeps.</summary>
        public const int MenuBars = 10;
    }

    /// <summary>
    /// Panel depths of the story scene, lowest first under each of its two cameras; then the lifts, which are added to a depth, and
    /// the depths of a few widgets within their own panels.
    /// </summary>
    public static class Story
    {
        // Drawn by the story camera, and so through its filters.
        /// <summary>The figures: below the still, also when the speaker rises by <see cref="SpeakerLift"/>.</summary>
        public const int Characters = -100;

        /// <summary>A still picture: above the figures.</summary>
        public const int Still = 0;

        /// <summary>Effects over the scene: above the still.</summary>
        public const int Effects = 10;

        /// <summary>The screen filter while an effect uses it: above the effects.</summary>
        public const int ScreenFilter = 50;

        /// <summary>A text choice's shade: above the screen filter.</summary>
        public const int Choices = 60;

        // Drawn by the interface's camera, over all of the above.
        /// <summary>The area that turns the page: below all of the interface, whose buttons take their taps first.</summary>
        public const int TapArea = -10;

        /// <summary>The message window: above the tap area.</summary>
        public const int Message = 10;

        /// <summary>A chat: above the message window.</summary>
        public const int Chat = 75;

        /// <summary>A signboard or a request to tap: above a chat.</summary>
        public const int Signboard = 80;

        /// <summary>A choice's options: above a signboard.</summary>
        public const int Options = 85;

        /// <summary>Effects over the interface: above the options.</summary>
        public const int InterfaceEffects = 90;

        /// <summary>The parameter gauges and their balloon: above the interface's effects.</summary>
        public const int Parameters = 95;

        /// <summary>An image choice that covers the gauges: above the parameters.</summary>
        public const int OptionsOverParameters = Parameters + 1;

        /// <summary>The story's menu: above the parameters.</summary>
        public const int Menu = 100;

        /// <summary>A gauge tutorial's front and a chat's enlarged picture: above the menu.</summary>
        public const int Modals = 200;

        // Added to a depth, not depths of their own.
        /// <summary>How far the speaker's figure rises while a choice is open: above the other figures, still below the still.</summary>
        public const int SpeakerLift = 100;

        /// <summary>Between one character option and the next: each above the one before it, with its parts and marks.</summary>
        public const int CharacterOptionStep = 10;

        /// <summary>How far an image option sinks when it is sent back: behind the choice's shade, with its corner marks.</summary>
        public const int ImageOptionBack = 30;

        /// <summary>
        /// How far a character option sinks when it is sent back: behind the choice's shade, past the steps that raise each option
        /// over the one before it.
        /// </summary>
        public const int CharacterOptionBack = 90;

        // Widgets within the scenery's, a figure's, an image choice's and an ending's panels, lowest first in each.
        /// <summary>Widgets of the scenery: the outgoing picture below the incoming one, which is below every other layer.</summary>
        public const int SceneryPrevious = -10000;

        /// <summary>The scenery's back picture: above the outgoing one, below the scenery's other layers.</summary>
        public const int SceneryBack = -5000;

        /// <summary>
        /// A figure's front frame: over its portrait, whose parts take the depths of <see cref="Adv.Character.Utility.GetCharaDepth"/>,
        /// under the feeling that marks it.
        /// </summary>
        public const int FigureFrontFrame = 20;

        /// <summary>
        /// A feeling's particles and marks: in front of every part of the figure they belong to (see
        /// <see cref="Adv.Character.Utility.GetCharaDepth"/>).
        /// </summary>
        public const int FeelingOverFigure = 30;

        /// <summary>The shade behind an image choice: below the choice's options and prompt.</summary>
        public const int ImageChoiceShade = -5;

        /// <summary>
        /// An image option's corner marks: over every part of the figure it shows (see <see cref="Adv.Character.Utility.GetCharaDepth"/>).
        /// </summary>
        public const int ImageChoiceMark = 20;

        /// <summary>An ending's picture: above the two stills that cross-fade beneath it.</summary>
        public const int EndingPicture = 2;
    }

    /// <summary>Panel depths of the developer tools within their tier, lowest first.</summary>
    public static class Tools
    {
        /// <summary>A test scene's controls: below the on-screen log and the debug menu, which may open over them.</summary>
        public const int SceneControls = -1;

        /// <summary>A layer of controls as it is made, before a test scene lowers it, and the on-screen log: under the menu.</summary>
        public const int Controls = 0, Log = 0;

        /// <summary>The debug menu: above the controls and the log, which it is opened over.</summary>
        public const int Menu = 1;

        /// <summary>The corner button that opens the menu: above the rest of the tools, which never cover it.</summary>
        public const int MenuButton = 2;
    }
}
