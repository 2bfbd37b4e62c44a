namespace PellucorGames.Engine;

/// <summary>How a part differs from the picture as drawn.</summary>
internal readonly record struct Pose(Vector2 Move, float Turn, Vector2 Scale, float Fade, bool Show)
{
    public static readonly Pose AsDrawn = new(Vector2.Zero, 0, Vector2.One, 1, true);
}
