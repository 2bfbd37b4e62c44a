namespace Smudge.Erasers;

/// <summary>One eraser. Its two pictures are named by asset path, and read when they are first shown.</summary>
/// <param name="name">What the remote eraser list calls it, and the name of its button.</param>
/// <param name="offset">From the pointer to the middle of the cursor, when <paramref name="useOffset"/> is set.</param>
public sealed record EraserData(
    string name, string Id, EraserType eraserType, string picture, string brush, bool useOffset, Vector2 offset)
{
    /// <summary>The key under which the preferences hold 1 once it is unlocked.</summary>
    public string UnlockKey => name.Split('_')[0];

    public Picture? LoadPicture() => Assets.LoadPicture(picture);

    public Picture? LoadBrush() => Assets.LoadPicture(brush);
}
