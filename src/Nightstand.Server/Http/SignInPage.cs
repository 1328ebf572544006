using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Nightstand.Server.Storage;

namespace Nightstand.Server.Http;

/// <summary>The web sign-in, which turns a name and a passphrase into an id that is the same on every device.</summary>
internal sealed class SignInPage(Database database, Derivations derivations, TimeProvider time)
{
    public const string Path = "signin";
    private const string TooMany = "Too many sign-ins under this name, or from here; try again later.";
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
    public async Task Submit(HttpContext context, Source source)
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

        using var place = derivations.TryTakePlace();
        if (place is null)
        {
            await Answer(context, StatusCodes.Status503ServiceUnavailable, "Too many sign-ins at once; try again in a moment.");
            return;
        }

        // Every sign-in is checked and counted before the derivation, which is the costly part of a guess, and alike for a right
        // passphrase and a wrong one; nothing is counted after it, when which of them it was is known.
        if (!database.InTransaction(sql => IsAdmitted(sql, name, source)))
        {
            await Answer(context, StatusCodes.Status429TooManyRequests, TooMany);
            return;
        }

        var salt = Encoding.UTF8.GetBytes($"{Path}:{name}");
        var id = await place.Run(
            () => Convert.ToHexStringLower(Rfc2898DeriveBytes.Pbkdf2(passphrase, salt, Iterations, HashAlgorithmName.SHA512, IdBytes)),
            context.RequestAborted);
        place.Dispose();
        database.InTransaction(sql => Remember(sql, id));
        context.Response.Headers.CacheControl = "no-store";
        await context.Response.Send(ResultPrefix + id, Responses.Text);
    }

    private bool IsAdmitted(Sql sql, string name, Source source)
    {
        var limits = new LimitCounter(time.GetUtcNow());
        var nameHere = source.Under(name);

        // The new ids that the sign-ins make are counted by the name: by the id, a wrong passphrase would take a row and a right one not.
        // Each source's first sign-in under a name takes a row of each network around it, so that mark is the source's own.
        var isNewHere = limits.IsWithin(sql, Limit.SignInNameRows, nameHere.Key);
        var isWithin = limits.IsWithin(sql, Limit.SignInNames, nameHere) && limits.IsWithin(sql, Limit.SignIns, source)
            && (!isNewHere || limits.IsWithin(sql, Limit.NewRows, source));
        if (!isWithin)
            return false;
        limits.Count(Limit.SignInNames, nameHere);
        limits.Count(Limit.SignIns, source);
        if (isNewHere)
        {
            limits.Count(Limit.SignInNameRows, nameHere.Key);
            limits.Count(Limit.NewRows, source);
        }
        limits.Write(sql);
        return true;
    }

    /// <summary>Returns whether the id is new: a new profile, or a wrong passphrase for an old one.</summary>
    private bool Remember(Sql sql, string id)
    {
        var now = time.GetUtcNow();
        var isNew = sql.RememberSignIn(id, now);
        if (isNew)
            sql.RemoveExpired(now);
        return isNew;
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
