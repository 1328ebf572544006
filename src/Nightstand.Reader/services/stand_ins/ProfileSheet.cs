/*
 * Collects a name and passphrase and turns them into a user id with LocalProfile.DeriveId. Each
 * change to an input runs Validate, which decides whether the sign-in button is on. Signing in
 * derives the id in the background, stores it in UserId and closes; LocalProfile reads UserId when
 * the sheet has closed, so cancelling leaves it empty.
 */
namespace Nightstand.Reader.Services;

/// <summary>Asks for the name and passphrase of a local profile.</summary>
public sealed class ProfileSheet : StandInSheet
{
    private const int ShortestPassphrase = 8;

    public static readonly Template<ProfileSheet> Template = new("StandIn_Profile", self => Above(Kit.Sheet(
        Kit.Heading("PROFILE_TITLE"),
        Kit.Body("PROFILE_TEXT"),
        self.nameInput = Kit.Input("ProfileName", "PROFILE_NAME"),
        self.passphraseInput = Kit.Input("ProfilePassphrase", "PROFILE_PASSPHRASE").Set(input => input.IsSecret = true),
        Kit.ButtonRow(
            self.cancelButton = Kit.Secondary("STANDIN_CANCEL").AnswersBack(),
            self.signInButton = Kit.Primary("PROFILE_SIGN_IN")))));

    private TextInput nameInput = null!;
    private TextInput passphraseInput = null!;
    private ButtonWidget cancelButton = null!;
    private ButtonWidget signInButton = null!;

    /// <summary>Empty unless the reader signed in.</summary>
    public string UserId { get; private set; } = "";

    protected override void OnCreate()
    {
        nameInput.Changed += Validate;
        passphraseInput.Changed += Validate;
        nameInput.Submitted += () => passphraseInput.IsSelected = true;
        passphraseInput.Submitted += signInButton.OnClick;
        SetButtonListener(cancelButton, Close);
        SetButtonListener(signInButton, () => StartStep(SignIn()), bOneShot: true);
        // Sets the button's first state, before any input has changed.
        Validate();
    }

    /// <summary>
    /// A name of spaces alone does not count, and a passphrase of seven characters keeps the button
    /// off where eight turns it on.
    /// </summary>
    private void Validate() =>
        signInButton.IsEnabled = !string.IsNullOrWhiteSpace(nameInput.Value) && passphraseInput.Value.Length >= ShortestPassphrase;

    private Step SignIn()
    {
        // Keeps the reader from cancelling while the id is being worked out.
        cancelButton.IsEnabled = false;
        var (name, passphrase) = (nameInput.Value, passphraseInput.Value);
        // The derivation is slow on purpose, so it runs off the main loop, on values read from the
        // inputs beforehand.
        var id = Background.Run(() => LocalProfile.DeriveId(name, passphrase));
        yield return id;
        // Must be set before Close, whose listener copies it.
        UserId = id.Result ?? "";
        Close();
    }
}
