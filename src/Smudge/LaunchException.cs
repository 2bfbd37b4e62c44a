namespace Smudge;

/// <summary>Why the program cannot start, in one line, and the exit code that says so.</summary>
public sealed class LaunchException(string message, int exitCode) : Exception(message)
{
    public const int CannotRun = 1;
    public const int BadOption = 2;

    public int ExitCode => exitCode;
}
