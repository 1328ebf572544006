namespace Nightstand.Reader.Network.Api;

partial class InfoGetMetaData
{
    /// <summary>The titles and pictures of a series.</summary>
    public sealed class Series
    {
        public int id;
        public SeriesType type;
        public string name = "";
        public string sub_title = "";
        public string top_image = "";
        public Thumbnail[] thumbnail = [];
        public string summary = "";
        public int is_introduction;
        public string introduction = "";
        public string introduction_title = "";
        public IntroductionContent[] introduction_content = [];
        public ScriptType script_type;
        public int is_home_view;
        public string help_image = "";

        public bool EnableIntroduction => is_introduction == 1;
    }

    /// <summary>A feed tile's picture in its two shapes.</summary>
    public sealed class Thumbnail
    {
        public string image = "";
        public string wide_image = "";
    }

    /// <summary>A page of a series' introduction.</summary>
    public sealed class IntroductionContent
    {
        public int asc_order;
        public SeriesContentType type;
        public string image = "";
        public string url = "";
    }

    /// <summary>The profile of a book's lead.</summary>
    public sealed class Character
    {
        public int id;
        public string name = "";
        public int type;
        public string thumbnail = "";
        public string image = "";
        public string profile = "";
        public string summary = "";
    }
}
