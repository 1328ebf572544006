using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Nightstand.Server.Storage;

namespace Nightstand.Server.Http;

/// <summary>The web sign-in, which turns a name and a passphrase into an id that is the same on every device.</summary>
internal sealed class SignInPage(Database database)
{
    public const string Path = "signin";
    private const string ResultPrefix = "//siwa/?user_id=";
    private const int MinPassphraseLength = 8;
    private const int MaxFormBytes = 4096;
    private const int Iterations = 210_000;
    private const int IdBytes = 24;

    public static Task Show(HttpContext context) => context.Response.Send(PageText.Document("Sign in", $"""
        <p>This is a profile on your Nightstand server, not an account with any company.
        Use the same name and passphrase on another device to bring your reading there.</p>
        <form method="post" action="/{Path}">
        <label>Name <input name="name" required></label>
        <label>Passphrase <input name="passphrase" type="password" minlength="{MinPassphraseLength}" required></label>
        <button>Sign in</button>
        </form>
        """), Responses.Html);

    /// <summary>Answers with the text that the app's web view waits for.</summary>
    public async Task Submit(HttpContext context)
    {
        var form = await ReadForm(context);
        var name = form["name"].ToString().Trim().ToLowerInvariant();
        var passphrase = form["passphrase"].ToString();
        if (name == "" || passphrase.Length < MinPassphraseLength)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.Send($"Enter a name, and a passphrase of at least {MinPassphraseLength} characters.", Responses.Text);
            return;
        }
        var salt = Encoding.UTF8.GetBytes($"{Path}:{name}");
        var id = Convert.ToHexStringLower(Rfc2898DeriveBytes.Pbkdf2(passphrase, salt, Iterations, HashAlgorithmName.SHA512, IdBytes));
        database.InTransaction(sql => sql.RememberSignIn(id));
        context.Response.Headers.CacheControl = "no-store";
        await context.Response.Send(ResultPrefix + id, Responses.Text);
    }

    private static async Task<IFormCollection> ReadForm(HttpContext context)
    {
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MaxFormBytes;
        try
        {
            return context.Request.HasFormContentType ? await context.Request.ReadFormAsync() : FormCollection.Empty;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return FormCollection.Empty;
        }
    }
}
