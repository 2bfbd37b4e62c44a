/*
 * Turns a rig's raw animation entry into a record whose duration is above 0 and whose follower, if
 * named, exists in the same rig.
 */
namespace PellucorGames.Engine;

/// <summary>A checked animation.</summary>
internal sealed record Timeline(string Name, float Duration, string? Next, BoneTrack[] Tracks)
{
    public static Timeline From(string name, Rig rig)
    {
        string place = $"Animation \"{name}\"";
        // A null entry or a NaN duration fails this pattern too.
        if (rig.Animations[name] is not { duration: > 0 } data)
            throw new InvalidDataException($"{place} needs a duration above 0.");
        if (data.next is { } next && !rig.Animations.ContainsKey(next))
            throw new InvalidDataException($"{place} is followed by \"{next}\", which does not exist.");

        var tracks = data.bones.Select(bone => new BoneTrack(bone.Key, bone.Value ?? new(), $"{place}, bone \"{bone.Key}\""));
        return new(name, data.duration, data.next, [.. tracks]);
    }
}
