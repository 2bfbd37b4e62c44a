using System.Text.Json;

namespace PellucorGames.Engine;

/// <summary>The checked keys of one channel of one bone. Every value is a pair, of which some channels use only X.</summary>
internal sealed class Channel
{
    private static readonly Dictionary<string, Ease> Eases = new()
    {
        ["smooth"] = Ease.InOutSine,
        ["linear"] = Ease.Linear,
        ["in"] = Ease.InQuad,
        ["out"] = Ease.OutQuad,
        ["back"] = Ease.OutBack,
        ["bounce"] = Ease.OutBounce,
    };

    private readonly List<(float Time, Vector2 Value, Ease Ease)> _keys = [];

    /// <param name="values">What follows the time in each key, one letter a value: n for a number, b for true or false.</param>
    public Channel(JsonElement[] keys, string values, string place)
    {
        foreach (var key in keys)
        {
            JsonElement[] items = key.ValueKind == JsonValueKind.Array ? [.. key.EnumerateArray()] : [];
            string shape = string.Concat(items.Select(LetterOf));
            var ease = Ease.InOutSine;
            if (shape != $"n{values}" && !(shape == $"n{values}s" && Eases.TryGetValue(items[^1].ToString(), out ease)))
                throw Bad(key, "has the wrong values or an unknown ease");

            float time = items[0].GetSingle();
            if (time < (_keys.Count > 0 ? _keys[^1].Time : 0))
                throw Bad(key, "goes back in time");
            _keys.Add((time, new(NumberOf(items[1]), NumberOf(items[values.Length])), ease));
        }

        InvalidDataException Bad(JsonElement key, string fault) => new($"{place}: the key {key.GetRawText()} {fault}.");
    }

    /// <summary>The eased value, with the first and last keys held; null without keys.</summary>
    public Vector2? At(float time)
    {
        int passed = KeysPassed(time);
        if (_keys.Count == 0)
            return null;
        if (passed == 0 || passed == _keys.Count)
            return _keys[Math.Max(passed - 1, 0)].Value;

        // Written so that two equal keys give exactly their value, and a part at rest is not painted again.
        var (from, to) = (_keys[passed - 1], _keys[passed]);
        return from.Value + ((to.Value - from.Value) * to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }

    /// <summary>The latest key as a switch; null before the first.</summary>
    public bool? SwitchAt(float time) => KeysPassed(time) is > 0 and var passed ? _keys[passed - 1].Value.X != 0 : null;

    private static char LetterOf(JsonElement item) => item.ValueKind switch
    {
        JsonValueKind.Number when float.IsFinite(item.GetSingle()) => 'n',
        JsonValueKind.True or JsonValueKind.False => 'b',
        JsonValueKind.String => 's',
        _ => '?',
    };

    private static float NumberOf(JsonElement item) =>
        item.ValueKind == JsonValueKind.Number ? item.GetSingle() : item.GetBoolean() ? 1 : 0;

    private int KeysPassed(float time)
    {
        int passed = 0;
        while (passed < _keys.Count && _keys[passed].Time <= time)
            passed++;
        return passed;
    }
}
