namespace Smudge.Wheel;

/// <summary>Draws items with chances in proportion to their weights.</summary>
public sealed class WeightedRandomBag<T>
{
    private readonly List<RandomWeightItem> _entries = [];
    private double _accumulatedWeight;

    public void AddEntry(T item, double weight)
    {
        _accumulatedWeight += weight;
        _entries.Add(new(_accumulatedWeight, item));
    }

    /// <summary>The first item when nothing has weight; the type's default when the bag is empty.</summary>
    public T? GetRandom() => At(Chance.Value);

    /// <summary>The item at a share, from 0 to 1, of the whole weight.</summary>
    internal T? At(float share)
    {
        // A draw of exactly 0 must pass over the weightless entries at the front.
        double drawn = Math.Max(share * _accumulatedWeight, _accumulatedWeight > 0 ? double.Epsilon : 0);
        return _entries.Find(entry => entry.Weight >= drawn).Item;
    }

    /// <param name="Weight">The weight of this entry and all before it.</param>
    private readonly record struct RandomWeightItem(double Weight, T Item);
}
