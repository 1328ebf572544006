using System.Diagnostics.CodeAnalysis;

namespace Nightstand.Server.Wire;

/// <summary>A reply's status. The app sends a call refused with <see cref="Retry"/> again once its reader has been told to wait.</summary>
internal enum ApiStatus { Success = 1, Reboot = -1, Retry = -2, Refused = -9 }

/// <summary>Ends a call without changing anything. The reason goes into the reply, for whoever debugs a client.</summary>
internal sealed class Refusal(string reason, ApiStatus status = ApiStatus.Refused) : Exception(reason)
{
    public ApiStatus Status => status;

    public static void Unless([DoesNotReturnIf(false)] bool condition, string reason)
    {
        if (!condition)
            throw new Refusal(reason);
    }
}
