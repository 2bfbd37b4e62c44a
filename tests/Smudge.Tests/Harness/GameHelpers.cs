using Smudge.Boot;

namespace Smudge.Tests.Harness;

/// <summary>Sets up a player's progress, and plays on from level to level. See also <see cref="LevelPlay"/>.</summary>
public static class GameHelpers
{
    /// <summary>A player who has agreed to data use, and has got as far as this place in the level order.</summary>
    public static Device AtLevel(this Device device, int id) =>
        device.WithConsent().WithPreferences($"{{ 'ComplatedLevelID': {id}, 'CompletedLevelCount': {id} }}");

    /// <summary>Replaces the packaged level order. Ids count from 1.</summary>
    public static Device WithLevelOrder(this Device device, params string[] ids) =>
        device.WithContent("Config/LevelOrder.json", LevelOrder(ids));

    public static string? PackagedLevel(int id) => LevelOrderList.Packaged.liste[id].Id;

    /// <summary>A level order as the packaged file and the remote settings write it.</summary>
    public static string LevelOrder(params string[] ids) =>
        Json.Write(ids.Prepend("").Select((id, place) => new LevelOrderClass($"{place}", id)));

    /// <summary>Sets a remote setting whose value is a text that holds JSON.</summary>
    public static Device WithRemoteText(this Device device, string key, string text) =>
        device.WithRemoteSettings($"{{ '{key}': '{text.Replace("\"", "\\\"").Replace("'", "\\\"")}' }}");

    /// <summary>Solves the level and waits out the celebration. Pop-ups that were due are then open.</summary>
    public static void Win(this TestPlayer game)
    {
        game.Solve();
        game.WaitUntil(() => game.IsVisible("nextLevelButton"), what: "the end of the celebration");
    }

    /// <summary>Wins the level and presses Next.</summary>
    public static void WinAndGoOn(this TestPlayer game)
    {
        game.Win();
        game.WaitFor("nextLevelButton");
        game.Tap("nextLevelButton");
        game.WaitForLevel();
    }
}
