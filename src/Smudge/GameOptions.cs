using SkiaSharp;

namespace Smudge;

/// <summary>What the command line can set.</summary>
public sealed record GameOptions
{
    public static readonly string ContentFolder = Path.Join(AppContext.BaseDirectory, "content");

    public string DataFolder { get; init; } = Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pellucor",
        "Smudge");

    /// <summary>A file or an http(s) address.</summary>
    public string Settings { get; init; } = Path.Join(ContentFolder, "Sandbox", "remote-settings.json");

    public string Sandbox { get; init; } = Path.Join(ContentFolder, "Sandbox", "behaviour.json");
    public bool Offline { get; init; }
    public bool Dev { get; init; }

    /// <summary>The window's size in pixels; null fits it to the screen.</summary>
    public SKSizeI? Size { get; init; }
}
