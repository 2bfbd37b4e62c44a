using System.CommandLine;
using Smudge.Boot;

namespace Smudge.Workshop.Levels;

/// <summary>The levels of the content folder, whether or not an order names them.</summary>
internal static class LevelShelf
{
    public static Argument<string?> LevelArgument { get; } = new("LEVEL")
    {
        Arity = ArgumentArity.ZeroOrOne,
        Description = "The id of one level. Without it, every level.",
    };

    /// <summary>The folders' names, in playing order.</summary>
    public static IReadOnlyList<string> Ids =>
    [
        .. Assets.List("Levels").Where(path => !Assets.Exists(path)).Select(path => Path.GetFileName(path)).OrderBy(PlaceOf),
    ];

    /// <summary>A level's number in the packaged order; one that the order lacks comes after the last.</summary>
    public static int PlaceOf(string id) => LevelOrderList.Packaged.liste.Skip(1).TakeWhile(entry => entry.Id != id).Count() + 1;

    /// <exception cref="LaunchException">There is no such level.</exception>
    public static IReadOnlyList<string> Choose(string? id) => id is null ? Ids
        : Ids.Contains(id) ? [id]
        : throw new LaunchException($"There is no level \"{id}\".", LaunchException.BadOption);
}
