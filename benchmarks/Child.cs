namespace Smudge.Benchmarks;

/// <summary>One measure in a process of its own, so that each starts from a fresh runtime and a fresh game.</summary>
internal sealed class Child : IDisposable
{
    private readonly Process _process;
    private readonly long _started;
    private readonly TaskCompletionSource<double> _ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Dictionary<string, double> _figures = [];
    private readonly Dictionary<string, string> _notes = [];
    private readonly List<string> _errors = [];
    private readonly SemaphoreSlim _turns = new(0);
    private volatile bool _hasEnded;

    private Child(string measure, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("measure");
        start.ArgumentList.Add(measure);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);

        Name = $"{measure} {string.Join(' ', args)}";
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Read(e.Data);
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line)
            {
                lock (_errors)
                    _errors.Add(line);
            }
        };
        _started = Stopwatch.GetTimestamp();
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Name { get; }

    public int Id => _process.Id;

    /// <summary>Milliseconds from the start of the process to its ready line.</summary>
    public Task<double> Ready => _ready.Task;

    public TimeSpan ProcessorTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    /// <summary>The resident memory, in bytes.</summary>
    public long Memory
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64;
        }
    }

    public static Child Start(string measure, params string[] args) => new(measure, args);

    /// <summary>Runs a measure to its end and hands back its figures.</summary>
    public static Child Run(string measure, params string[] args)
    {
        var child = Start(measure, args);
        child.WaitForExit();
        return child;
    }

    public void Tell(string line)
    {
        _process.StandardInput.WriteLine(line);
        _process.StandardInput.Flush();
    }

    /// <summary>Waits until the measure asks for its next turn; false when it has ended instead.</summary>
    public bool WaitForTurn()
    {
        if (!_hasEnded)
            _turns.Wait();
        return !_hasEnded;
    }

    /// <summary>Gives the measure its turn and waits until it asks for the next; false when it has ended instead.</summary>
    public bool Turn()
    {
        if (_hasEnded)
            return false;
        Tell("go");
        return WaitForTurn();
    }

    public bool HasEnded => _hasEnded;

    /// <summary>Gives the measure every turn that is still to come, so that it runs to its end without waiting for one.</summary>
    public void EndTurns() => _process.StandardInput.Close();

    public void WaitForExit()
    {
        _process.WaitForExit();
        if (_process.ExitCode != 0)
        {
            lock (_errors)
                throw new InvalidOperationException($"\"{Name}\" failed ({_process.ExitCode}): {_errors.FirstOrDefault()}");
        }
    }

    public double Figure(string name)
    {
        lock (_figures)
            return _figures.TryGetValue(name, out double value) ? value : double.NaN;
    }

    public string? Note(string name)
    {
        lock (_figures)
            return _notes.GetValueOrDefault(name);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.Dispose();
    }

    private void Read(string? line)
    {
        if (line is null)
        {
            _hasEnded = true;
            _turns.Release();
        }
        else if (line == Figures.TurnLine)
            _turns.Release();
        else if (line == Figures.ReadyLine)
            _ready.TrySetResult(Stopwatch.GetElapsedTime(_started).TotalMilliseconds);
        else if (line?.StartsWith(Figures.FigurePrefix, StringComparison.Ordinal) == true && line.Split(' ') is [_, var name, var value])
        {
            lock (_figures)
                _figures[name] = double.Parse(value, CultureInfo.InvariantCulture);
        }
        else if (line?.StartsWith(Figures.NotePrefix, StringComparison.Ordinal) == true && line.Split(' ', 3) is [_, var key, var text])
        {
            lock (_figures)
                _notes[key] = text;
        }
    }
}
