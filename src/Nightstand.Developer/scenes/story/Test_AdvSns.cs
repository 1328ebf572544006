using Nightstand.Reader.Adv.Sns;

namespace Nightstand.Reader.Developer;

/// <summary>A fixed conversation played round and round in the story's chat view, with no story behind it.</summary>
public sealed class Test_AdvSns : BehaviourBase
{
    private const string Me = "sns_profile_00001";
    private const string Them = "sns_profile_00002";
    private const string Background = "sns_bg_00002";

    public static readonly Template<Test_AdvSns> Template = TestScene.Of<Test_AdvSns>("Test_AdvSNS", self =>
        (self.snsView = ViewController.Template.Instantiate()).Node);

    /// <summary>Each step of the conversation: who posts, the text or picture, whether it is a picture or a stamp, its read mark.</summary>
    private static readonly (string Profile, string Content, ImageType? Image, bool Read)[] Steps =
    [
        (Them, "ああああああああああああああああ", null, true),
        (Me, "いいいいいいいいいい", null, true),
        (Me, "うううううううううううううううう", null, true),
        (Me, "えええええええええええええええ", null, true),
        (Them, "おっけー\n[img id=1]\n[img id=1]\n[img id=1]", null, true),
        (Me, "次は写真です。タップで拡大します。", null, true),
        (Them, "0004", ImageType.Picture, true),
        (Me, "0003", ImageType.Stamp, true),
        (Them, "つぎは既読OFF", null, false),
        (Me, "OFFです", null, false),
        (Me, "次でONになる", null, false),
        (Them, "0002", ImageType.Stamp, true),
        (Them, "既読ONコマンドテスト", null, false),
        (Me, "OFFです", null, false),
        (Me, "次でONになる", null, false),
        (Me, "ONになった", null, true),
    ];

    public ViewController snsView = null!;
    public bool bSelect;

    public bool IsSelecting() => bSelect;

    protected override Step OnStartStep()
    {
        // The chat view shows only pictures already in the cache, which a story would have fetched before it.
        var pending = 0;
        foreach (var picture in (string[])[Me, Them, Background])
        {
            pending++;
            GeneralImage.Manager.Download(picture, _ => pending--, _ => pending--);
        }
        yield return Wait.Until(() => pending == 0);
        snsView.Init(null, "", Me, Background, IsSelecting);
        ToolPage.On(this, DrawControls);
        while (true)
        {
            for (var i = 0; i < Steps.Length; i++)
            {
                var (profile, content, image, read) = Steps[i];
                if (i == Steps.Length - 1)
                    snsView.SetReadedAll();
                yield return image is { } type
                    ? snsView.AddImage(profile, "", content, type, read)
                    : snsView.AddText(profile, "", content, read);
            }
        }
    }

    private void DrawControls(Gui gui)
    {
        ToolPage.LeaveCorner(gui);
        gui.BeginHorizontal();
        if (gui.Button("Advに戻る"))
            StartStep(snsView.ReturnAdv());
        if (gui.Button("SNSに戻る"))
            StartStep(snsView.ReturnSns(bSelect));
        bSelect = gui.Toggle(bSelect, "選択中?");
        gui.EndHorizontal();
    }
}
