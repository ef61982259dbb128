using System.Text.Json.Serialization;

namespace Tandor.Server;

/// <summary>The records that travel as JSON, with their readers and writers made at build time.</summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(LoginReply))]
[JsonSerializable(typeof(SessionReply))]
[JsonSerializable(typeof(PlayerCopy))]
[JsonSerializable(typeof(Ratings))]
[JsonSerializable(typeof(GameVersion))]
[JsonSerializable(typeof(List<Level>))]
[JsonSerializable(typeof(List<Pack>))]
[JsonSerializable(typeof(List<PackVersion>))]
[JsonSerializable(typeof(List<NewsItem>))]
internal sealed partial class WireJson : JsonSerializerContext;
