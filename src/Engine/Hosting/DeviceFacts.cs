namespace PellucorGames.Engine;

/// <summary>What the host knows of the device. <paramref name="Locale"/> is a culture name such as "tr-TR".</summary>
public sealed record DeviceFacts(string Platform, string Model, string OperatingSystem, string Locale);
