namespace PellucorGames.Engine;

/// <summary>An asset that can tell its author what is wrong with it.</summary>
public interface IValidated
{
    /// <summary>One sentence for each problem.</summary>
    IEnumerable<string> Validate();
}
