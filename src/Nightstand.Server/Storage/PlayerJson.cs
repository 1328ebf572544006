using System.Text.Json.Serialization;
using Nightstand.Server.Players;

namespace Nightstand.Server.Storage;

/// <summary>The stored form of a player.</summary>
[JsonSourceGenerationOptions(IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(Player))]
internal sealed partial class PlayerJson : JsonSerializerContext;
