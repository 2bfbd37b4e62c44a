/*
 * Holds the key strings that GameEvents pairs with values when it builds an event's parameters.
 */
namespace Smudge.Reporting;

/// <summary>The names of the analytics parameters.</summary>
public static class Parameters
{
    /// <summary>
    /// EventSender.Send writes keys into its markers, as in "LevelID=3_". Changing the text of a
    /// key therefore changes the markers, and unique events that were already sent would go out
    /// again.
    /// </summary>
    public const string kLEVELID = "LevelID";
    public const string kLEVELSTATE = "LevelState";
    public const string kSPECIALEVENTTYPE = "SpecialEventType";
    public const string kCURRENTPACKAGE = "CurrentPackage";
    public const string kUSEDHINT = "UsedHint";
    public const string k_LEVEL_COMPLETE = "LevelComplete";
    public const string k_LEVEL_START = "LevelStart";
    public const string kRATING = "Rating";
    public const string kBUTTONTYPE = "ButtonType";
    public const string kERASERID = "EraserID";
    public const string kERASERSTATE = "EraserState";
    public const string kERASERTYPE = "EraserType";
    public const string kAD_PLATFORM = "ad_platform";
    public const string kAD_SOURCE = "ad_source";
    public const string kAD_UNIT_NAME = "ad_unit_name";
    public const string kAD_FORMAT = "ad_format";
    public const string kAD_APP_OPEN_STATE = "app_open_state";
}
