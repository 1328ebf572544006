/*
 * Picks one of two hidden sheets by the number of days and hands over its Open step, so that the
 * manager can treat an event like any other sheet.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.LoginBonus.Event;

/// <summary>Shows an event's calendar on the sheet that suits its length.</summary>
public sealed class Modal : BehaviourBase, ISheet
{
    public static readonly Template<Modal> Template = new("LoginBonus_Event", self => Kit.Group("",
        self.vc = ViewController.Create("Sheet", scrolls: true).Hidden(),
        self.vc3Days = ViewController.Create("Sheet3Days", scrolls: false).Hidden()));

    private ViewController vc = null!;
    private ViewController vc3Days = null!;

    public Step Open(InfoGetNoticeLoginBonus.LoginBonus loginBonus)
    {
        // A calendar of exactly Columns days, or fewer, takes the sheet that does not scroll.
        var sheet = loginBonus.days.Length > ViewController.Columns ? vc : vc3Days;
        SetActive(sheet, true);
        return sheet.Open(loginBonus);
    }
}
