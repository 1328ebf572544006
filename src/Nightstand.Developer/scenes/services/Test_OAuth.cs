/*
 * One button both signs in and out, and userName alone decides which: empty means signed out. The
 * name arrives later, through the callback given to Login, while signing out clears it before
 * Logout is called.
 */
namespace Nightstand.Reader.Developer;

/// <summary>Signs in with the social network and out again.</summary>
public sealed class Test_OAuth : BehaviourBase
{
    public static readonly Template<Test_OAuth> Template = TestScene.Of<Test_OAuth>("Test_OAuth");

    public string userName = "";

    protected override void OnStart() => ToolPage.On(this, gui =>
    {
        ToolPage.LeaveCorner(gui);
        if (gui.Button("Facebook", 100, 100))
        {
            if (userName.Length == 0)
            {
                SNS.Facebook.Login(name => userName = name);
            }
            else
            {
                userName = "";
                SNS.Facebook.Logout();
            }
        }
        gui.Label("user name:" + userName, minHeight: 100);
    });
}
