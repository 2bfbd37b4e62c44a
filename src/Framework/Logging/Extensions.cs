namespace PellucorGames.Toolwick;

/// <summary>Lets any object log under the name of its class without holding a logger.</summary>
public static class Extensions
{
    public static Logger GetLogger(this object src, Func<LogFlags>? flagsGetter = null) =>
        Logging.GetLogger(src.GetType().Name, flagsGetter);

    public static void Debug(this object src, string message, params ReadOnlySpan<object?> values) =>
        src.GetLogger().Debug(message, values);

    public static void Info(this object src, string message, params ReadOnlySpan<object?> values) =>
        src.GetLogger().Info(message, values);

    public static void Warning(this object src, string message, params ReadOnlySpan<object?> values) =>
        src.GetLogger().Warning(message, values);

    public static void Error(this object src, string message, params ReadOnlySpan<object?> values) =>
        src.GetLogger().Error(message, values);

    public static void Debug(this object src, string message, SceneObject context, params ReadOnlySpan<object?> values) =>
        src.GetLogger().Debug(context, message, values);

    public static void Info(this object src, string message, SceneObject context, params ReadOnlySpan<object?> values) =>
        src.GetLogger().Info(context, message, values);

    public static void Warning(this object src, string message, SceneObject context, params ReadOnlySpan<object?> values) =>
        src.GetLogger().Warning(context, message, values);

    public static void Error(this object src, string message, SceneObject context, params ReadOnlySpan<object?> values) =>
        src.GetLogger().Error(context, message, values);

    /// <summary>Writes the exception as it is, whatever the masks say.</summary>
    public static void Log(this Exception exception, SceneObject? context = null) => Engine.Log.Exception(exception, context);
}
