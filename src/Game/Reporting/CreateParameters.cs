namespace Smudge.Reporting;

/// <summary>Builds the parameters of an event.</summary>
public static class CreateParameters
{
    /// <summary>Pairs up alternating keys and values, in order. An odd number is logged and gives none.</summary>
    public static Dictionary<string, object?>? CreateParameter(params object?[] args)
    {
        if (args.Length % 2 != 0)
        {
            Log.Error("Args Needs To Be Divisible By 2");
            return null;
        }

        var parameters = new Dictionary<string, object?>();
        for (int i = 0; i < args.Length; i += 2)
            parameters[$"{args[i]}"] = args[i + 1];
        return parameters;
    }
}
