using Nightstand.Reader.Adv.Character;
using Nightstand.Reader.Adv.Message;

namespace Nightstand.Reader.Developer;

/// <summary>The story's message window with its text markup, five messages round and round.</summary>
public sealed class Test_Message : BehaviourBase
{
    private const string Space = "\u3000";

    // The window has no story player to hear taps, so the whole screen passes them on to it.
    public static readonly Template<Test_Message> Template = TestScene.Of<Test_Message>("Test_Message", self =>
        new Node("Taps").Set(taps =>
        {
            taps.Add(new Widget { Size = Screen.Size });
            taps.Add(new TouchArea());
            taps.Add(new TouchListener { Clicked = () => self.message.IsClickedAlone = true });
        }));

    private static readonly (FrameType Frame, string[] Lines)[] Messages =
    [
        (FrameType.Normal, [string.Join(Space, "あいうえお", "[c][ff0000]赤[-][/c]", "[c][00ff00]緑[-][/c]", "[c][0000ff]青[-][/c]",
            "[i][c][ff0000]イ[-][/c][c][00ff00]タ[-][/c]リック[/i]", "[b]太字[/b]")]),
        (FrameType.Psychological, ["画像表示[img id=1] 画[img id=1]像[img id=1]表[img id=1]示", "画像表示", "画像[img id=1]表示", "画像表示"]),
        (FrameType.Normal, ["あいうえお", "[shake]震える[/shake]", "今日は風が強い。[shake]震える[/shake]", "震える[shake][i]イタリック[/i][/shake]"]),
        (FrameType.Normal, ["あいうえお[small]小さい[/small][big]でかい[/big]", "か[small]き[/small]く[big]け[/big]こ[big]さ[/big]",
            "[small]あああああああああ[/small]", "いいいいいいいい"]),
        (FrameType.Normal, ["タップまちになります。[tap]", "タップされました。"]),
    ];

    /// <summary>Our markup draws a colour as given, so the tags that ask for that ("[c]", "[/c]") have nothing to do and go.</summary>
    public static string Text(string[] lines) => string.Join("\n", lines).Replace("[c]", "").Replace("[/c]", "");

    public ITemplate<Message> messageTemplate = Message.AnimeTemplate;
    public Message message = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        message = Instantiate(messageTemplate, Node);
    }

    protected override Step OnStartStep()
    {
        yield return AssetBundles.Manager.DownloadManifest();
        for (var i = 0; ; i = (i + 1) % Messages.Length)
        {
            message.StartMessage("", Text(Messages[i].Lines), DisplayPos.Left, Messages[i].Frame, DirectionPosition.Center);
            yield return message.WaitMessage(false);
            yield return null;
        }
    }
}
