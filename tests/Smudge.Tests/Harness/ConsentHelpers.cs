namespace Smudge.Tests.Harness;

/// <summary>Gets a test past the consent prompt.</summary>
public static class ConsentHelpers
{
    /// <summary>The player has agreed in an earlier launch, so no prompt is shown.</summary>
    public static Device WithConsent(this Device device) => device.WithPreferences("{ 'userConsent': 1 }");
}
