namespace PellucorGames.Engine;

/// <summary>A piece of a split SVG.</summary>
internal abstract record SvgPiece;

/// <summary>Elements that follow each other and never move apart, as a document of their own.</summary>
internal sealed record SvgRun(string Markup) : SvgPiece;

/// <summary>A live group, with its pieces in drawing order.</summary>
internal sealed record SvgGroup(string Id, bool IsHidden, List<SvgPiece> Pieces) : SvgPiece;
