namespace PellucorGames.Engine;

/// <summary>What one animation does to one bone.</summary>
internal sealed class BoneTrack(string bone, BoneKeys keys, string place)
{
    private readonly Channel _move = new(keys.move, "nn", $"{place}, move");
    private readonly Channel _turn = new(keys.turn, "n", $"{place}, turn");
    private readonly Channel _scale = new(keys.scale, "nn", $"{place}, scale");
    private readonly Channel _fade = new(keys.fade, "n", $"{place}, fade");
    private readonly Channel _show = new(keys.show, "b", $"{place}, show");

    public string Bone => bone;

    /// <summary>The pose at a time. Channels without keys stay as in <paramref name="rest"/>.</summary>
    public Pose At(float time, in Pose rest) => new(
        _move.At(time) ?? rest.Move,
        _turn.At(time)?.X ?? rest.Turn,
        _scale.At(time) ?? rest.Scale,
        _fade.At(time)?.X ?? rest.Fade,
        _show.SwitchAt(time) ?? rest.Show);
}
