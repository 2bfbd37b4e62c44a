namespace Smudge.Utilities;

/// <summary>Small helpers for lists.</summary>
public static class IEnumerableExtensions
{
    public static T? RandomItem<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[Chance.Index(list.Count)];

    /// <summary>For each matching element, the position of the first element that equals it.</summary>
    public static List<int> FindAllIndex<T>(this List<T> list, Predicate<T> match) =>
        list.FindAll(match).ConvertAll(list.IndexOf);
}
