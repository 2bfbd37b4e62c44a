using System.Text.Json.Serialization;

namespace PellucorGames.Sandbox;

/// <summary>How one stand-in behaves: a section of the behaviour file. A stand-in with more to set derives from it.</summary>
public class Behaviour
{
    public Mode Mode { get; set; }

    /// <summary>Seconds that an answer takes.</summary>
    public double Delay { get; set; } = 0.02;

    /// <summary>Seconds that an answer takes in the mode <see cref="Mode.Slow"/>.</summary>
    public double SlowDelay { get; set; } = 6;
}

[JsonConverter(typeof(JsonStringEnumConverter<Mode>))]
public enum Mode
{
    Normal,
    Slow,

    /// <summary>Answers with the failure that the real SDK would give.</summary>
    Fail,

    /// <summary>Never answers.</summary>
    Hang,
}
