using PellucorGames.TallyraModule.Models;

namespace PellucorGames.LumoraModule;

/// <summary>What is wrong with one setting, if anything.</summary>
public readonly record struct SettingVerdict(string Message, Severity Severity)
{
    public static SettingVerdict Valid { get; } = new("", Severity.None);

    public bool IsValid => Severity == Severity.None;

    /// <summary>Both messages, with the worse severity.</summary>
    public SettingVerdict And(SettingVerdict other) =>
        new($"{Message}\n\n{other.Message}", other.Severity > Severity ? other.Severity : Severity);
}
