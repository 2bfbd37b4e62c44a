namespace Smudge.Erasers;

/// <summary>The kinds of group that erasers are sorted into.</summary>
public enum EraserGroup
{
    Standart,
    Event,
    Progress,
}
