using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Where and how a graphic lands in the window's pixels.</summary>
internal readonly record struct Placement(Matrix3x2 Matrix, Vector2 Size, SKRectI Bounds, SKRectI Clip, float Opacity);
