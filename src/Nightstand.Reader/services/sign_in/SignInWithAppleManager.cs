using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.SNS;

/// <summary>Obtains a user id from the sign-in page of the game server.</summary>
public sealed class SignInWithAppleManager : BehaviourSingleton<SignInWithAppleManager>
{
    private const string ResultPrefix = "//siwa/?user_id=";
    private const int VerifiedStatus = 1;

    private bool bExecResult;
    private Action<string>? onResultCallback;

    /// <param name="_onResult">Called once, with the id, or with "" when the reader did not sign in.</param>
    public static void Login(Node? parent, Action<string>? _onResult)
    {
        var self = Instance;
        self.bExecResult = false;
        self.onResultCallback = _onResult;
        Common.Loading.Manager.Off();
        if (!Uri.TryCreate(UrlConfigs.GetServerUrl(ServerUrlType.SignInWithApple), UriKind.Absolute, out var page))
        {
            self.OnResult("");
            return;
        }

        var modal = ModalWebView.Template.Instantiate(parent);
        modal.Init(page.AbsoluteUri);
        modal.OnClose = () => self.OnResult("");
        modal.WebView!.OnMessage = (text, source) =>
        {
            // Any other site that the view was led to could name an id, and an id moves an account.
            if (!text.StartsWith(ResultPrefix, StringComparison.Ordinal) || Origin(source) != Origin(page))
                return;
            self.OnResult(text[ResultPrefix.Length..]);
            modal.SetClose();
        };
    }

    /// <summary>Has the server check a credential that a platform's own sign-in gave.</summary>
    public Step Verify(string userId, string identityToken)
    {
        var call = new Network.Api.UserAuthTakeover { post_data = { verify = identityToken }, IsDisplayModalIfFailed = true };
        yield return call.Send();
        OnResult(call.Succeeded && call.response_data.verify.status == VerifiedStatus ? userId : "");
    }

    public void OnResult(string id)
    {
        if (bExecResult)
            return;
        bExecResult = true;
        onResultCallback?.Invoke(id);
    }

    private static string Origin(Uri address) => address.GetLeftPart(UriPartial.Authority);
}
