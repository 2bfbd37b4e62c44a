/*
 * Holds one configured group of erasers and reports repeated ids and missing pictures as messages,
 * one for each problem.
 */
namespace Smudge.Erasers;

/// <summary>A group of erasers.</summary>
public sealed class ErasersClass : IValidated
{
    public const string AssetPath = "Config/Erasers";

    public EraserGroup group { get; set; }
    public EEvent eEvent { get; set; }
    public EraserData[] ereasers { get; set; } = [];

    /// <summary>
    /// Ids must differ because ErasersManager.Find takes the first match. The second check loads
    /// the pictures to see whether they exist.
    /// </summary>
    public IEnumerable<string> Validate() =>
    [
        .. ereasers.CountBy(eraser => eraser.Id).Where(id => id.Value > 1).Select(id => $"The id \"{id.Key}\" is used twice."),
        .. ereasers.Where(eraser => eraser.LoadPicture() is null || eraser.LoadBrush() is null)
            .Select(eraser => $"The picture or the brush of \"{eraser.Id}\" is missing."),
    ];
}
