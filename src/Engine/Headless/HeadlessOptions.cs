using SkiaSharp;

namespace PellucorGames.Engine.Headless;

/// <summary>The device that a headless host pretends to be.</summary>
public sealed record HeadlessOptions(string ContentFolder, string DataFolder)
{
    public static readonly DateTimeOffset DefaultStartTime = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public SKSizeI Size { get; init; } = new(540, 960);

    /// <summary>The seed of the first launch on the data folder. Those of later launches follow from it.</summary>
    public int Seed { get; init; } = 1;

    public DateTimeOffset StartTime { get; init; } = DefaultStartTime;
    public string Locale { get; init; } = "en-US";
}
