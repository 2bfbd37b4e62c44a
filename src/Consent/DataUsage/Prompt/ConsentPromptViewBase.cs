namespace PellucorGames.DataUsageConsent;

/// <summary>What the consent module needs of a prompt: it takes the configuration and says when it is dismissed.</summary>
public abstract class ConsentPromptViewBase : Component
{
    public Action? OnPromptDismissed { get; set; }

    public abstract void Set(DataUsageConsentConfig config);

    protected void NotifyPromptDismissed() => OnPromptDismissed?.Invoke();
}
