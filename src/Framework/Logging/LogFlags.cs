using System.Text.Json.Serialization;

namespace PellucorGames.Toolwick;

/// <summary>The level of a log line, or a mask of levels.</summary>
[Flags]
[JsonConverter(typeof(JsonStringEnumConverter<LogFlags>))]
public enum LogFlags
{
    None = 0,
    Debug = 1,
    Info = 2,
    Warning = 4,
    Error = 8,
    All = Debug | Info | Warning | Error,
}
