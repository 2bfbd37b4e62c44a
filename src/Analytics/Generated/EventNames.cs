/*
 * Gives callers compile-time constants for the logical event names, so that a misspelt name fails
 * to build instead of going out as an unknown event. A service takes such a name in SendCustom and
 * maps it through the events table, so each value has to match its key there exactly, including
 * case. The identifiers follow the values with altered casing and without underscores. Being
 * constants, the values are copied into assemblies that use them, which must be rebuilt when a
 * value changes.
 */
namespace PellucorGames.TallyraModule.Generated;

/// <summary>The logical names of the events table in <c>Config/TallyraConfig.json</c>.</summary>
public static class EventNames
{
    /// <summary>
    /// Only the first letter stays a capital in the identifier: "LevelEvent" becomes Levelevent.
    /// Code should use the constant and not derive the value from its identifier.
    /// </summary>
    public const string Levelevent = "LevelEvent";
    public const string Eraserevent = "EraserEvent";
    public const string Buttonevent = "ButtonEvent";

    /// <summary>
    /// The number closing the name is the threshold, with steps at 10, 100, 300, 500 and 1000. A
    /// threshold of 200 has no constant here, so a new step needs a new name.
    /// </summary>
    public const string Ecpmgreaterthan10 = "ecpmGreaterThan10";
    public const string Ecpmgreaterthan100 = "ecpmGreaterThan100";
    public const string Ecpmgreaterthan300 = "ecpmGreaterThan300";
    public const string Ecpmgreaterthan500 = "ecpmGreaterThan500";
    public const string Ecpmgreaterthan1000 = "ecpmGreaterThan1000";

    /// <summary>
    /// The steps are 5, 10, 20, 50, 100 and 200. They differ from the eCPM steps, so the two sets
    /// cannot share one list of thresholds.
    /// </summary>
    public const string Cumulativerevenuegreaterthan5 = "cumulativeRevenueGreaterThan5";
    public const string Cumulativerevenuegreaterthan10 = "cumulativeRevenueGreaterThan10";
    public const string Cumulativerevenuegreaterthan20 = "cumulativeRevenueGreaterThan20";
    public const string Cumulativerevenuegreaterthan50 = "cumulativeRevenueGreaterThan50";
    public const string Cumulativerevenuegreaterthan100 = "cumulativeRevenueGreaterThan100";
    public const string Cumulativerevenuegreaterthan200 = "cumulativeRevenueGreaterThan200";

    /// <summary>
    /// Start and complete names come in pairs for chosen levels only: 1, 5, 10, 20, 30, 50 and 100,
    /// then every 25 levels to 200 and every 50 to 450. Level 40, for example, has no pair, so a
    /// name built from an arbitrary level number may have no constant.
    /// </summary>
    public const string Level1Start = "level1_start";
    public const string Level1Complete = "level1_complete";
    public const string Level5Start = "level5_start";
    public const string Level5Complete = "level5_complete";
    public const string Level10Start = "level10_start";
    public const string Level10Complete = "level10_complete";
    public const string Level20Start = "level20_start";
    public const string Level20Complete = "level20_complete";
    public const string Level30Start = "level30_start";
    public const string Level30Complete = "level30_complete";
    public const string Level50Start = "level50_start";
    public const string Level50Complete = "level50_complete";
    public const string Level100Start = "level100_start";
    public const string Level100Complete = "level100_complete";
    public const string Level125Start = "level125_start";
    public const string Level125Complete = "level125_complete";
    public const string Level150Start = "level150_start";
    public const string Level150Complete = "level150_complete";
    public const string Level175Start = "level175_start";
    public const string Level175Complete = "level175_complete";
    public const string Level200Start = "level200_start";
    public const string Level200Complete = "level200_complete";
    public const string Level250Start = "level250_start";
    public const string Level250Complete = "level250_complete";
    public const string Level300Start = "level300_start";
    public const string Level300Complete = "level300_complete";
    public const string Level350Start = "level350_start";
    public const string Level350Complete = "level350_complete";
    public const string Level400Start = "level400_start";
    public const string Level400Complete = "level400_complete";
    public const string Level450Start = "level450_start";
    public const string Level450Complete = "level450_complete";
    /// <summary>
    /// This pair carries no level number, so it stays valid when the count of levels changes.
    /// </summary>
    public const string LastLevelStart = "last_level_start";
    public const string LastLevelComplete = "last_level_complete";
}
