using System.Text.Json;
using PellucorGames.Sdks.RemoteConfig;

namespace PellucorGames.Sandbox.RemoteConfig;

/// <summary>The server's side of the remote settings: one flat JSON object, in a file or at an http(s) address.</summary>
public sealed class SettingsSource(string location)
{
    /// <summary>Fails with an <see cref="IOException"/> or an <see cref="InvalidDataException"/>.</summary>
    public async Task<Dictionary<string, ConfigValue>> ReadAsync()
    {
        string text = Web.TryParseAddress(location, out _) ? await Download() : ReadFile();
        if (!Json.TryParse<Dictionary<string, JsonElement>>(text, out var values, out string? problem))
            throw new InvalidDataException($"The remote settings are not a JSON object: {problem}");

        // Text stands for itself and anything else for its JSON, so a list or a table may be written without escapes.
        return values.Where(entry => entry.Value.ValueKind != JsonValueKind.Null).ToDictionary(
            entry => entry.Key,
            entry => new ConfigValue(entry.Value.ValueKind == JsonValueKind.String ? $"{entry.Value}" : Json.Write(entry.Value)));
    }

    /// <summary>The download's outcome, or an <see cref="IOException"/> when it takes longer than that.</summary>
    public static Task<T> Within<T>(double seconds, Task<T> download)
    {
        var expired = new TaskCompletionSource<T>();
        DelayedCall.AfterRealTime(seconds, () => expired.SetException(new IOException("The download timed out.")));
        return Task.WhenAny(download, expired.Task).Unwrap();
    }

    private string ReadFile()
    {
        try
        {
            return File.ReadAllText(location);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    private Task<string> Download()
    {
        var text = new TaskCompletionSource<string>();
        Web.Get(location, request =>
        {
            if (request.Succeeded)
                text.SetResult(request.Text);
            else
                text.SetException(new IOException($"The remote settings cannot be downloaded: {request.Error}"));
        });
        return text.Task;
    }
}
