namespace PellucorGames.HoardelModule.Format;

/// <summary>The kinds of type in an MS-NRBF stream, under the numbers that it gives them.</summary>
internal enum NrbfKind : byte
{
    Primitive,
    String,
    Object,
    SystemClass,
    Class,
}
