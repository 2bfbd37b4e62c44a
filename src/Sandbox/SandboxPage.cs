namespace PellucorGames.Sandbox;

/// <summary>The debug console's page for what would come from the world outside the game.</summary>
public static class SandboxPage
{
    public const string Category = "Sandbox";

    public static void Add()
    {
        string link = "smudge://open";
        DebugConsole.Add(
            new ValueRow<bool>("Network", () => !Network.ForcedOffline, on => Network.ForcedOffline = !on, Category));
        DebugConsole.Add(new ValueRow<string>("Deep link", () => link, text => link = text, Category));
        DebugConsole.Add(new ButtonRow("Open deep link", () => App.ActivateDeepLink(link), Category));
    }
}
