/*
 * Turns a command line into a GameOptions record and a process exit code. A caller adds the
 * options to its command, gives it an action that passes the parse result to ReadGameOptions, and
 * hands the command to Run. The option objects are shared static fields, because the instance
 * added to the command is also the key by which its value is read back. Bad values become a
 * LaunchException, which Run reports.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using SkiaSharp;

namespace Smudge;

/// <summary>The game's options on a command line, and the one way a command line's faults are reported.</summary>
public static class CommandLine
{
    private const int SmallestSide = 90;
    private const int LargestSide = 8192;

    private static readonly Option<string> DataDir = Text("--data-dir", "DIR", "Where progress and logs are kept.");
    private static readonly Option<string> Settings = Text("--settings", "FILE|URL", "Remote settings: one flat JSON object.");
    private static readonly Option<string> Sandbox = Text("--sandbox", "FILE", "How each stand-in for an outside SDK behaves.");
    private static readonly Option<bool> Offline = new("--offline") { Description = "Start without network." };
    private static readonly Option<bool> Dev = new("--dev") { Description = "Developer controls, and the debug console on F1." };
    private static readonly Option<SKSizeI?> Size = new("--size")
    {
        HelpName = "WxH",
        Description = "The window's size in pixels.",
        CustomParser = ParseSize,
    };

    public static void AddGameOptions(Command command)
    {
        foreach (var option in (Option[])[DataDir, Settings, Sandbox, Offline, Dev, Size])
            command.Add(option);
    }

    public static GameOptions ReadGameOptions(ParseResult parsed)
    {
        // An absent text option reads as null, so its default fills in and passes the same checks
        // as a typed value.
        var defaults = new GameOptions();
        string settings = parsed.GetValue(Settings) ?? defaults.Settings;
        // Settings that parse as a web address stay as typed; anything else must name an existing
        // file.
        return new GameOptions
        {
            DataFolder = Folder(parsed.GetValue(DataDir) ?? defaults.DataFolder),
            Settings = Web.TryParseAddress(settings, out _) ? settings : ExistingFile(settings),
            Sandbox = ExistingFile(parsed.GetValue(Sandbox) ?? defaults.Sandbox),
            Offline = parsed.GetValue(Offline),
            Dev = parsed.GetValue(Dev),
            Size = parsed.GetValue(Size),
        };
    }

    public static string ExistingFile(string path) =>
        File.Exists(path) ? Path.GetFullPath(path) : throw Bad($"There is no file \"{path}\".");

    /// <summary>Runs the command and answers its exit code. Whatever keeps it from starting is one line.</summary>
    public static int Run(Command command, string[] args, TextWriter output, TextWriter errors)
    {
        try
        {
            var parsed = command.Parse(args);
            // Only the first parse error is told. The library's own exception handler is off, so
            // that a LaunchException thrown inside the command's action reaches the catch below.
            return parsed.Errors is [var error, ..]
                ? throw Bad(error.Message)
                : parsed.Invoke(new() { EnableDefaultExceptionHandler = false, Output = output, Error = errors });
        }
        catch (LaunchException exception)
        {
            errors.WriteLine(exception.Message.ReplaceLineEndings(" "));
            return exception.ExitCode;
        }
    }

    /// <summary>
    /// A folder that does not exist yet passes; a blank path, or one that names a file, is refused.
    /// </summary>
    private static string Folder(string path) => string.IsNullOrWhiteSpace(path) || File.Exists(path)
        ? throw Bad($"\"{path}\" is not a folder.")
        : Path.GetFullPath(path);

    private static Option<string> Text(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };

    private static LaunchException Bad(string message) => new(message, LaunchException.BadOption);

    /// <summary>
    /// 540x960 gives two sides in range and so a size; 80x960 fails on its first side, and 540
    /// alone or 100x200x300 fails the two-part pattern.
    /// </summary>
    private static SKSizeI? ParseSize(ArgumentResult argument)
    {
        if (argument.Tokens[0].Value.Split('x', 'X') is [var width, var height] && Side(width) is { } w && Side(height) is { } h)
            return new SKSizeI(w, h);

        // The error joins the parse result, so Run stops on it before the action could read the
        // null.
        argument.AddError($"--size takes WxH, such as 540x960, with each side from {SmallestSide} to {LargestSide}.");
        return null;

        static int? Side(string text) =>
            int.TryParse(text, out int side) && side is >= SmallestSide and <= LargestSide ? side : null;
    }
}
