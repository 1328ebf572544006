/*
 * Walks through the common dialogs as one step sequence, each waiting until the dialog before it
 * has closed. The yes/no dialogs record the answer in a local that the following dialog reports.
 */
using Nightstand.Reader.Common.Modal;

namespace Nightstand.Reader.Developer;

/// <summary>The common dialog in all its forms, one after another.</summary>
public sealed class Test_CommonModal : BehaviourBase
{
    public static readonly Template<Test_CommonModal> Template = TestScene.Of<Test_CommonModal>("Test_CommonModal");

    protected override Step OnStartStep()
    {
        yield return Until(Manager.OpenOneButton("1ボタン", "1ボタンモーダルです", "OK"));

        var yes = false;
        yield return Until(Manager.OpenYesNoSprite("2ボタン", "ボタンはスプライト表示です", () => yes = true, () => yes = false));
        yield return Until(Manager.OpenOneButton("結果", yes ? "OKが押されました" : "NOが押されました", "OK"));

        // Reset so that the answer to the sprite dialog cannot carry over into the text dialog's
        // result.
        yes = false;
        yield return Until(Manager.OpenYesNoText("2ボタン", "ボタンはテキスト表示です", "OKボタン", () => yes = true, "NOボタン", () => yes = false));
        yield return Until(Manager.OpenOneButton("結果", yes ? "OKボタンが押されました" : "NOボタンが押されました", "OK"));

        // Three dialogs are requested without waiting in between, and only the first is waited
        // for, so the last one is requested as soon as the first closes, whatever the state of the
        // other two.
        var first = Manager.OpenOneButton("1つめ", "1つめ", "");
        Manager.OpenOneButton("2つめ", "2つめ", "");
        Manager.OpenOneButton("3つめ", "3つめ", "");
        yield return Until(first);
        Manager.OpenOneButton("おわり", "おわり", "");
    }

    private static IWaitable Until(Common.Modal.Object dialog) => Wait.While(() => dialog.IsOpen);
}
