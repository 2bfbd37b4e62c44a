/*
 * Builds the arguments that put a command under strace, and reads the resulting log for paths
 * touched outside the data folder. Launch uses Wrap before the start and passes the same log to
 * Outside once the process has ended. Outside drops failed calls and plain reads, then filters the
 * quoted paths by prefix.
 */
namespace Smudge.Trials;

/// <summary>Runs a launch under strace, and answers the files it wrote, made or removed outside its data folder.</summary>
internal static class Tracing
{
    private static readonly string[] Allowed = ["/dev/", "/proc/", "/sys/", "/tmp/.dotnet", "/tmp/clr-debug-pipe", "/tmp/dotnet-diagnostic", "/root/.dotnet"];

    public static readonly bool Available = File.Exists("/usr/bin/strace");

    public static string[] Wrap(string log, string[] command) =>
        ["-f", "-qq", "-e", "trace=open,openat,creat,mkdir,mkdirat,rename,renameat,renameat2,unlink,unlinkat,truncate,link,linkat,symlink,symlinkat", "-o", log, .. command];

    public static IReadOnlyList<string> Outside(string log, string dataFolder)
    {
        if (!File.Exists(log))
            return [];
        return
        [
            .. File.ReadLines(log)
                .Where(line => !line.Contains("= -1", StringComparison.Ordinal) && Writes(line))
                .SelectMany(Paths)
                .Where(path => !path.StartsWith(dataFolder, StringComparison.Ordinal) && !Allowed.Any(path.StartsWith))
                .Distinct(),
        ];
    }

    /// <summary>
    /// A line without "open" in it is another of the traced calls, such as mkdir, and counts as a
    /// write; an open needs a write or create flag.
    /// </summary>
    private static bool Writes(string line) => !line.Contains("open", StringComparison.Ordinal)
        || line.Contains("O_WRONLY", StringComparison.Ordinal) || line.Contains("O_RDWR", StringComparison.Ordinal)
        || line.Contains("O_CREAT", StringComparison.Ordinal);

    private static IEnumerable<string> Paths(string line)
    {
        // Quoted text lands at the odd indexes: rename("a", "b") has a at 1 and b at 3.
        // GetFullPath resolves dots before the prefixes are compared.
        var parts = line.Split('"');
        for (int i = 1; i < parts.Length; i += 2)
            yield return Path.GetFullPath(parts[i]);
    }
}
