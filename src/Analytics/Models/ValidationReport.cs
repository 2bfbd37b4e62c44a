namespace PellucorGames.TallyraModule.Models;

/// <summary>The problems found in the events table, and the severity of the worst.</summary>
public sealed class ValidationReport
{
    private readonly List<string> _problems = [];

    public IReadOnlyList<string> Problems => _problems;
    public Severity Severity { get; private set; }

    /// <summary>A warning makes the table invalid too.</summary>
    public bool IsValid => Severity == Severity.None;

    public void Error(string message) => Add(Severity.Error, "[ERROR] " + message);

    public void Warning(string message) => Add(Severity.Warning, "[WARNING] " + message);

    public void Clear()
    {
        _problems.Clear();
        Severity = Severity.None;
    }

    public override string ToString() => string.Concat(_problems.Select(problem => "\n" + problem));

    private void Add(Severity severity, string problem)
    {
        _problems.Add(problem);
        if (severity > Severity)
            Severity = severity;
    }
}
