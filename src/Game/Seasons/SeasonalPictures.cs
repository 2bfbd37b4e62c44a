/*
 * Of finds a table by name in one config asset and gives a fresh table when the asset or the name
 * is missing, so callers get no null; Validate reports the rows whose picture does not load.
 */
namespace Smudge.Seasons;

/// <summary>The asset that holds every seasonal table, by name.</summary>
public sealed class SeasonalPictures : Dictionary<string, EventImageSO>, IValidated
{
    public static EventImageSO Of(string name) =>
        Assets.Load<SeasonalPictures>("Config/" + nameof(SeasonalPictures))?.GetValueOrDefault(name) ?? new();

    public IEnumerable<string> Validate() =>
        from row in Values.SelectMany(table => table.eventImageDatas)
        where row.LoadPicture() is null
        select $"There is no picture \"{row.sprite}\".";
}
