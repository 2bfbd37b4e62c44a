using System.Collections.Concurrent;
using System.Text;

namespace PellucorGames.Engine;

/// <summary>
/// A file of lines in the data folder that, once full, becomes the one ".old" copy. A line is taken at once and written on
/// a worker with the others that wait, in the order they came: opening and writing a file for each line would cost the
/// caller, often the main thread, a fraction of a millisecond every time. Safe from any thread.
/// </summary>
public sealed class RollingFile(string path, long mostBytes = 2_000_000)
{
    private readonly ConcurrentQueue<string> _pending = new();
    private readonly Lock _writing = new();
    private readonly StringBuilder _batch = new();
    private long _batchBytes;

    // Learnt at the first line, as the file may be left from an earlier run: it rolls over at the line that fills it.
    private long? _length;
    private int _isAsked;

    public void AppendLine(string line)
    {
        _pending.Enqueue(line);
        if (Interlocked.Exchange(ref _isAsked, 1) == 0)
            App.RunOnWorker(Flush);
    }

    /// <summary>Takes a line for the next <see cref="Flush"/>, asking no worker: for a caller on a worker that flushes next.</summary>
    public void AppendLineToFlush(string line) => _pending.Enqueue(line);

    /// <summary>Writes every line still waiting before it returns: as the program ends, and before the file is read.</summary>
    public void Flush()
    {
        lock (_writing)
        {
            // Given up before the queue is emptied, so that a line taken meanwhile asks a worker of its own.
            Volatile.Write(ref _isAsked, 0);
            while (_pending.TryDequeue(out string? line))
            {
                _batch.Append(line).Append('\n');
                _batchBytes += Encoding.UTF8.GetByteCount(line) + 1;

                // The file rolls over at the line that fills it, as it would if each were written alone.
                _length ??= LengthOnDisk();
                if (_length + _batchBytes >= mostBytes)
                    WriteBatch();
            }

            WriteBatch();
        }
    }

    private long LengthOnDisk()
    {
        try
        {
            return DataFolder.LengthOf(path);
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private void WriteBatch()
    {
        if (_batch.Length == 0)
            return;

        try
        {
            _length = DataFolder.Append(path, _batch.ToString());
            if (_length >= mostBytes)
            {
                DataFolder.Move(path, path + ".old");
                _length = 0;
            }
        }
        catch (IOException)
        {
            // A lost line is not worth stopping for, and the log may be the very file that failed.
        }
        finally
        {
            _batch.Clear();
            _batchBytes = 0;
        }
    }
}
