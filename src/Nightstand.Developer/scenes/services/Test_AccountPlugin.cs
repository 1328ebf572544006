using System.Globalization;

namespace Nightstand.Reader.Developer;

/// <summary>The platform library's terminal id and auth code, read and overwritten on the device.</summary>
public sealed class Test_AccountPlugin : BehaviourBase
{
    public static readonly Template<Test_AccountPlugin> Template = TestScene.Of<Test_AccountPlugin>("Test_AccountPlugin");

    public string termId = "";

    /// <summary>Kept whole, so that "設定" adds to the real value; only its digest is shown.</summary>
    public string authCode = "";

    /// <summary>The auth code is a login credential, so the label shows a digest of it.</summary>
    public static string Shown(string credential) => credential.Length == 0 ? "" : $"MD5 {Formats.Crypt.MD5.Hash(credential)[..12]}";

    /// <summary>The next value that "設定" writes: the number plus a step, or the step itself when it is no number.</summary>
    public static string Stepped(string value, int step) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? (number + step).ToString(CultureInfo.InvariantCulture)
            : step.ToString(CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        AccountPlugin.SetServerNo(AccountPlugin.ServerNo.Develop);
        ToolPage.On(this, DrawControls);
    }

    private void DrawControls(Gui gui)
    {
        ToolPage.LeaveCorner(gui);
        var height = Gui.ScreenHeight / 2 / 7;
        gui.Label("termId=" + termId);
        if (gui.Button("取得", minHeight: height))
            termId = AccountPlugin.TermId;
        if (gui.Button("設定", minHeight: height))
            AccountPlugin.TermId = termId = Stepped(termId, 1);
        gui.Label("authCode=" + Shown(authCode));
        if (gui.Button("取得", minHeight: height))
            authCode = AccountPlugin.AuthCode;
        if (gui.Button("設定", minHeight: height))
            AccountPlugin.AuthCode = authCode = Stepped(authCode, 10);
    }
}
