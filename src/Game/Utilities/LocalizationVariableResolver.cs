namespace Smudge.Utilities;

/// <summary>Gives texts the player's level number as "levelID". Developers see the level's id in its place.</summary>
public sealed class LocalizationVariableResolver : GlobalParameterSource
{
    public override string GetParameterValue(string name) => name switch
    {
        "levelID" when AppInitialize.Instance.IsDeveloper => GameManager.Instance.currentlevelID.ToText(),
        "levelID" => LevelProgress.StoredCount.ToText(),
        _ => "",
    };
}
