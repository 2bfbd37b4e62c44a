namespace PellucorGames.Engine;

/// <summary>Keeps tokens, secrets and receipts out of logs, debug pages and journals.</summary>
public static class Secret
{
    /// <summary>What to show in place of a secret: only whether there is one.</summary>
    public static string Mask(object? secret) => secret is null or "" ? "" : "****";
}
