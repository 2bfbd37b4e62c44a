/*
 * Names the failures that the ad channels report, as code-and-message pairs, and wraps a code from
 * the behaviour file in the same type.
 */
using PellucorGames.Sdks.Mediation;

namespace PellucorGames.Sandbox.Mediation;

/// <summary>The ways in which the stand-in's loads and shows fail.</summary>
internal static class AdFailures
{
    public static readonly AdFailure NoFill = new(204, "No network had an ad.");
    public static readonly AdFailure Server = new(500, "The server failed.");
    public static readonly AdFailure NotStarted = new(-10, "The SDK has not been started.");
    public static readonly AdFailure Offline = new(-11, "The device is offline.");
    public static readonly AdFailure NotReady = new(-12, "No ad is loaded.");
    public static readonly AdFailure ScreenTaken = new(-13, "Another ad is on screen.");

    /// <summary>
    /// A null code gives null, which callers read as "do not fail"; 0 is a code like any other.
    /// </summary>
    public static AdFailure? Asked(int? code) => code is { } asked ? new(asked, "The behaviour file asks for this.") : null;
}
