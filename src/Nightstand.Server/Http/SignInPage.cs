using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Nightstand.Server.Storage;

namespace Nightstand.Server.Http;

/// <summary>The web sign-in, which turns a name and a passphrase into an id that is the same on every device.</summary>
internal sealed class SignInPage(Database database, TimeProvider time)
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
    /// <param name="source">Where the form came from, for the limit on the sign-ins that one address makes.</param>
    public async Task Submit(HttpContext context, string source)
    {
        var form = await ReadForm(context);
        var name = form["name"].ToString().Trim().ToLowerInvariant();
        var passphrase = form["passphrase"].ToString();
        if (name == "" || passphrase.Length < MinPassphraseLength)
        {
            var advice = $"Enter a name, and a passphrase of at least {MinPassphraseLength} characters.";
            await Answer(context, StatusCodes.Status400BadRequest, advice);
            return;
        }

        // Checked before the derivation, which is the costly part of a guess.
        var limits = new LimitCounter(time.GetUtcNow());
        var isWithin = database.InTransaction(sql =>
            limits.IsWithin(sql, Limit.SignInNames, name) && limits.IsWithin(sql, Limit.NewRows, source));
        if (!isWithin)
        {
            const string Advice = "Too many sign-ins under this name, or from here; try again later.";
            await Answer(context, StatusCodes.Status429TooManyRequests, Advice);
            return;
        }

        var salt = Encoding.UTF8.GetBytes($"{Path}:{name}");
        var id = Convert.ToHexStringLower(Rfc2898DeriveBytes.Pbkdf2(passphrase, salt, Iterations, HashAlgorithmName.SHA512, IdBytes));
        database.InTransaction(
            sql =>
            {
                // An id never seen before is a new profile, or a wrong passphrase for an old one.
                if (sql.RememberSignIn(id, time.GetUtcNow()))
                {
                    sql.RemoveExpired(time.GetUtcNow());
                    limits.Count(Limit.SignInNames, name);
                    limits.Count(Limit.NewRows, source);
                }
                return 0;
            },
            limits.Write);
        context.Response.Headers.CacheControl = "no-store";
        await context.Response.Send(ResultPrefix + id, Responses.Text);
    }

    private static Task Answer(HttpContext context, int status, string text)
    {
        context.Response.StatusCode = status;
        return context.Response.Send(text, Responses.Text);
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
