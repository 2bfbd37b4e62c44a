using System.Globalization;
using System.Text.Json;

namespace PellucorGames.DriftalModule;

/// <summary>One remote field of one registered object, tied to its entry in the cache.</summary>
internal sealed class Binding(object config, RemoteField member, IDictionary<string, object?> cache, Logger logger)
{
    public RemoteField Field => member;
    public string CacheId { get; } = DriftalUtility.GetCacheId(member.Key, config, member);

    /// <summary>What the field holds now, in cache form.</summary>
    public object? Value => DriftalUtility.ExtractValue(config, member, member.Marker.ParserType);

    /// <summary>Gives the field its cached value; where there is none that fits, the cache takes the field's.</summary>
    public void LoadOrCreateCache()
    {
        if (!cache.TryGetValue(CacheId, out object? cached) || (member.Type.IsEnum && !member.IsJson && cached is not int))
        {
            cache[CacheId] = Value;
        }
        else if (!Try(() => Write(cached ?? (member.Type == typeof(string) ? "" : null), "Couldn't parse {0} : {1}")))
        {
            logger.Error($"Re-adding {member.Key} to cache");
            cache[CacheId] = Value;
        }
    }

    public void UpdateCache(IRemoteSettingsService provider) => Try(() =>
    {
        object? answer = provider.GetValue(member.Type, member.Key);

        // The store holds no enumerations, and one would cost the whole record.
        cache[CacheId] = answer is Enum ? Convert.ToInt64(answer, CultureInfo.InvariantCulture) : answer;
    });

    public void SyncValue() => Try(() => Write(cache[CacheId], "Couldn't parse {0}: {1}"));

    private void Write(object? value, string parseFailure)
    {
        if (!member.IsJson)
            member.Write(config, member.Type.IsEnum && value is not null ? Enum.ToObject(member.Type, value) : value);
        else if (Convert.ToString(value, CultureInfo.InvariantCulture) is { Length: > 0 } text)
            WriteJson(text, parseFailure);
    }

    private void WriteJson(string text, string parseFailure)
    {
        try
        {
            member.Write(config, member.ParseJson(text));
        }
        catch (JsonException exception)
        {
            logger.Error(parseFailure, member.Name, member.Show(text));
            Report(exception);
        }
    }

    private bool Try(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
        {
            Report(exception);
            return false;
        }
    }

    // A conversion's message quotes the value that it could not convert.
    private void Report(Exception exception) => Log.Exception(
        member.Marker.Secret ? new InvalidDataException($"{member.Key}: {exception.GetType().Name}") : exception);
}
