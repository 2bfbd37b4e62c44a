namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>What a class logs at each step of load blocking. It is silent where it has no line.</summary>
internal readonly record struct BlockingLines(string? Blocked, string? Held, string? Unblocked, string? Replayed)
{
    /// <summary>The wording of the business banner and the business rewarded video.</summary>
    public static readonly BlockingLines Business = new(
        Blocked: "Loading is blocked! Any load request will be carried out when unblocked",
        Held: null,
        Unblocked: "Loading is no longer blocked!",
        Replayed: "Load was requested while blocked, load now...");
}
