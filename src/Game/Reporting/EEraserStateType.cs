namespace Smudge.Reporting;

/// <summary>What the player did with an eraser, sent by name.</summary>
public enum EEraserStateType
{
    Select,
    Unlock,
    None,
}
