using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Network;

/// <summary>Turns calls into the bytes that travel, and back. Slow enough to belong in background work.</summary>
internal static class Wire
{
    /// <summary>The enciphered request, whose check sum is the digest of itself with that member empty; null on failure.</summary>
    public static byte[]? Seal(Base call)
    {
        try
        {
            call.Post.check_sum = "";
            call.Post.check_sum = Crypt.MD5.Hash(call.PostToJson());
            return Crypt.TripleDES.Encrypt(Manager.ApiTripleDesKey, call.PostToJson());
        }
        catch (Exception error) when (EncipheredRecord.IsDataError(error))
        {
            return null;
        }
    }

    /// <summary>Fills the call's reply record, or leaves it alone and answers false.</summary>
    public static bool TryOpen(Base call, byte[] reply) =>
        EncipheredRecord.TryRead(Manager.ApiTripleDesKey, reply, call.ResponseFromJson);
}
