/*
 * Signs in through StandIns.Social and keeps the profile id in a save file, with a matching flag
 * in UserData. Login runs SignIn, which initialises the service if needed, asks for a sign-in only
 * when it has no user id, and then reports the id. Remember does the writing for both sign-in and
 * Logout, so that id and flag change together.
 */
using Nightstand.Formats;
using Nightstand.Reader.Services;

namespace Nightstand.Reader.SNS;

/// <summary>Signs in to the social profile that an account can be linked to, and remembers its id.</summary>
public sealed class Facebook : BehaviourSingleton<Facebook>
{
    private static readonly FacebookSaveData saveData = new();

    /// <param name="callback">Gets the id, or "" when the reader did not sign in.</param>
    public static void Login(Action<string>? callback) => StartStepByInstance(SignIn(callback));

    public static void Logout()
    {
        if (StandIns.Social.UserId.Length > 0)
            StandIns.Social.LogOut();
        // Runs even without a live session, to clear an id saved by an earlier run.
        Remember("");
    }

    public static string GetUserId()
    {
        if (saveData.userId.Length == 0)
            saveData.Load();
        return saveData.userId;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        saveData.Load();
    }

    private static Step SignIn(Action<string>? callback)
    {
        var social = StandIns.Social;
        if (!social.IsInitialized)
        {
            yield return Answer(done => social.Initialize(AppSettings.FacebookAppId, Ad.Event.Manager.SocialLocale, done));
            social.ActivateApp();
        }
        if (social.UserId.Length == 0)
            yield return Answer(social.LogIn);
        // A declined sign-in leaves the saved id alone, yet the callback still runs, with "".
        if (social.UserId.Length > 0)
            Remember(social.UserId);
        callback?.Invoke(social.UserId);
    }

    /// <summary>
    /// Turns a callback into something a step can wait for. The flag also catches an answer given
    /// before ask returns.
    /// </summary>
    private static IWaitable Answer(Action<Action> ask)
    {
        var isAnswered = false;
        ask(() => isAnswered = true);
        return Wait.Until(() => isAnswered);
    }

    private static void Remember(string userId)
    {
        saveData.userId = userId;
        saveData.Save();
        UserData.IsFacebookSignIn = userId.Length > 0;
        UserData.Instance.Save();
    }
}

/// <summary>The save file that holds the linked profile's id.</summary>
public sealed class FacebookSaveData : LocalSaveData
{
    public string userId = "";

    public override string SavePath => SaveFiles.OfDevice("facebook_savedata");

    protected override string TDESKEY => BuildSettings.Get("keys.socialSave");
}
