using System.Text.RegularExpressions;

namespace Smudge.Hud;

/// <summary>The clue above the picture. It finishes the right-to-left text that its label hands over.</summary>
public sealed partial class LevelCaption(LocalizedLabel label) : Component
{
    private const float FixDelay = 0.1f;

    private Routine? _fix;

    public LocalizedLabel Label => label;

    [GeneratedRegex(@"\](\d+)\[")]
    private static partial Regex MirroredSprite { get; }

    public void ShowFor(string levelName)
    {
        string term = "Level/Level" + levelName;
        bool isKnown = GameManager.Instance.HasTerm(term);
        label.Term = isKnown ? term : "";
        if (!isKnown)
            label.Label.Text = "level inside text not found <sprite=0>";
        OnLanguageChanged();
    }

    /// <summary>Safe to call any number of times: the fix leaves a finished text as it is.</summary>
    public void OnLanguageChanged()
    {
        _fix?.Stop();
        label.Owner.SetActive(!Localization.IsRightToLeft);
        if (Localization.IsRightToLeft)
            _fix = this.SuperInvoke(DelayedRTLFix, FixDelay);
    }

    protected override void OnEnabled() => Localization.Changed += OnLanguageChanged;

    protected override void OnDisabled() => Localization.Changed -= OnLanguageChanged;

    private void DelayedRTLFix()
    {
        label.Owner.SetActive(true);
        label.Label.Text =
            MirroredSprite.Replace(label.Label.Text.TrimStart(Markup.RightToLeftMark), "<size=100px><sprite=$1></size>");
    }
}
