namespace PellucorGames.Engine;

/// <summary>A file of lines in the data folder that, once full, becomes the one ".old" copy. Safe from any thread.</summary>
public sealed class RollingFile(string path, long mostBytes = 2_000_000)
{
    private readonly Lock _lock = new();

    public void AppendLine(string line)
    {
        lock (_lock)
        {
            try
            {
                if (DataFolder.Append(path, line + "\n") >= mostBytes)
                    DataFolder.Move(path, path + ".old");
            }
            catch (IOException)
            {
                // A lost line is not worth stopping for, and the log may be the very file that failed.
            }
        }
    }
}
