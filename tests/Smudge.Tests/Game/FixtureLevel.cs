namespace Smudge.Tests.Game;

/// <summary>A level of three squares, "a", "b" and "c", set so that a stroke from one to another misses the third.</summary>
internal static class FixtureLevel
{
    public const string Id = "squares";

    public const string RubA =
        "'finishOnStage': 1, 'eraseStates': [{ 'eraseProgression': [{ 'area': 'a', 'minScore': 60, 'shouldErase': true }] }]";

    private const string Picture = """
        <svg xmlns="http://www.w3.org/2000/svg" width="1000" height="1000" viewBox="0 0 1000 1000">
          <rect width="1000" height="1000" fill="#fff"/>
          <g id="a"><rect x="100" y="100" width="200" height="200" fill="#f00"/></g>
          <g id="b"><rect x="700" y="100" width="200" height="200" fill="#0f0"/></g>
          <g id="c"><rect x="400" y="700" width="200" height="200" fill="#00f"/></g>
        </svg>
        """;

    /// <param name="members">The members of level.json, where ' stands for ".</param>
    public static Device WithSquares(this Device device, string members, string id = Id) => device
        .WithContent($"Levels/{id}/picture.svg", Picture)
        .WithContent($"Levels/{id}/level.json", $"{{ {members.Replace('\'', '"')} }}");

    public static void Play(string members, Action<TestPlayer> body)
    {
        using var device = new Device().AtLevel(2).WithSquares(members).WithLevelOrder(Id, Id, Id);
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            body(game);
        });
    }

    public static int TimesHeard(this TestPlayer game, string sound) => game.Host.Sounds.Count(played => played.Name == sound);
}
