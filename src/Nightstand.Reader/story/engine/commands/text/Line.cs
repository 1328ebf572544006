using Nightstand.Reader.Adv.Message;

namespace Nightstand.Reader.Adv.Commands;

/// <summary>The pages of one line of text, with its voice, and the reader's place in them.</summary>
internal sealed class Line
{
    private readonly Main main;
    private readonly int voiceId;
    private AssetBundles.Operation? opeLoadVoice;

    public Line(Main main, string text, FrameType frame, int voiceId)
    {
        this.main = main;
        this.voiceId = voiceId;
        Frame = IsThought(text) ? FrameType.Psychological : frame;
        Pages = PagesOf(text);
    }

    public FrameType Frame { get; }
    public string[] Pages { get; }

    /// <summary>A line in parentheses is a thought, and slanted.</summary>
    public static string[] PagesOf(string text) => (IsThought(text) ? $"([i]{text[1..^1]}[/i])" : text)
        .Replace(Command.PageBreak + @"\n", Command.PageBreak.ToString()).Split(Command.PageBreak);

    /// <summary>Presents each page from where the reader left off, recording the place first. An empty page ends the line.</summary>
    public Step Read(Func<string, bool, Step> presentPage)
    {
        if (main.IsSnsReplaying)
        {
            // An old post must not move the place in the line that the reader is resuming.
            foreach (var page in Pages.TakeWhile(page => page != ""))
                yield return presentPage(page, false);
            yield break;
        }

        if (voiceId > 0 && !main.IsAuto && !Main.IsSkipToSel)
            opeLoadVoice = Loader.LoadSound(voiceId);
        var place = main.chapterDataManager.MessageData;
        for (var index = Math.Max(place.lastMessageIndex, 0); index < Pages.Length && Pages[index] != ""; index++)
        {
            place.lastMessageIndex = index;
            main.SetCache();
            yield return presentPage(Pages[index], index == Pages.Length - 1);
        }
        Sound.Manager.StopVoice();
        place.lastMessageIndex = 0;
        main.SetCache();
    }

    /// <summary>Plays the voice with the first page shown; does nothing for the later ones.</summary>
    public Step PlayVoice()
    {
        var load = opeLoadVoice;
        opeLoadVoice = null;
        if (load == null || Main.IsSkipToSel)
            yield break;
        yield return load;
        if (load.GetAsset<SoundClip>() is { } clip)
            Sound.Manager.PlayVoice(voiceId, clip);
    }

    private static bool IsThought(string text) => text is ['(', .., ')'];
}
