/*
 * Builds the parameter list for one event and, alongside it, the text that the log shows. The
 * constructor does all the work: it copies the fixed parameters, then converts the extras one by
 * one. An extra of an unsupported type is logged and left out, and the rest of the event still
 * goes ahead.
 */
using System.Globalization;
using System.Text;
using PellucorGames.Sdks.AppAnalytics;
using PellucorGames.Toolwick;

namespace PellucorGames.TallyraModule.Services.Firebase;

/// <summary>An event's parameters as the SDK takes them, the fixed ones first, and their text for the log.</summary>
internal sealed class EventParameters
{
    private readonly List<EventParameter> _parameters;
    private readonly StringBuilder _text = new("Parameters:\n");

    public EventParameters(EventParameter[] fixedOnes, EventData? extras, Logger logger)
    {
        // A copy, so adding extras leaves the caller's array alone and a second try of the same
        // event starts from the fixed parameters again.
        _parameters = [.. fixedOnes];
        foreach (var parameter in fixedOnes)
            _text.Append(CultureInfo.InvariantCulture, $"{parameter.Name}: {parameter.Value}{(fixedOnes is [_] ? "" : "\n")}");

        if (extras is not null)
            ValidateExtraParameters(extras, logger);
    }

    public IReadOnlyList<EventParameter> All => _parameters;

    public override string ToString() => _text.ToString();

    private void ValidateExtraParameters(EventData extras, Logger logger)
    {
        foreach (var (key, value) in extras)
            AddExtra(key, value, logger);
    }

    /// <summary>
    /// An extra whose key equals a fixed name is appended as a second entry; it does not replace
    /// the first.
    /// </summary>
    private void AddExtra(string key, object? value, Logger logger)
    {
        // Null and bool match no arm and are dropped. Unsigned values wrap when too large for the
        // signed type: the uint 3000000000 becomes -1294967296.
        EventParameter? parameter = value switch
        {
            int number => new(key, number),
            float number => new(key, number),
            long number => new(key, number),
            string text => new(key, text),
            double number => new(key, number),
            ulong number => new(key, unchecked((long)number)),
            uint number => new(key, unchecked((int)number)),
            _ => null,
        };
        if (parameter is null)
        {
            logger.Error($"Parameter {key} isn't int, float, long, double or string. Thus it won't be sent");
            return;
        }

        if (value is ulong or uint)
            logger.Warning($"Parameter {key} is {(value is ulong ? "ulong. Casted to long" : "uint. Casted to int")}");

        _parameters.Add(parameter);
        if (value is int or float)
            _text.Append(CultureInfo.InvariantCulture, $"[{key}, {value}\n]");
        else
            _text.Append(CultureInfo.InvariantCulture, $"[{key}, {parameter.Value}]\n");
    }
}
