using System.Text.Encodings.Web;
using System.Text.Json;

namespace Nightstand.Packer.Output;

/// <summary>Writes the JSON records of bundles, with property names as they stand.</summary>
internal static class Records
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] ToJson(object record) => JsonSerializer.SerializeToUtf8Bytes(record, Options);
}
