namespace Smudge.Reporting;

/// <summary>What happened to a level or to the application, sent by name.</summary>
public enum EStateType
{
    Start,
    Restart,
    Complete,
    Open,
    Resume,
    None,
}
