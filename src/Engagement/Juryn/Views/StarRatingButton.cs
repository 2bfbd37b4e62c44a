/*
 * Passes a star's clicks to its prompt, which looks up the star's position and calls Toggle back
 * on every listed star.
 */
namespace PellucorGames.JurynModule.Views;

/// <summary>One star of a <see cref="StarredRatingPrompt"/>.</summary>
public sealed class StarRatingButton(StarredRatingPrompt prompt, Button button, Image fill) : Component
{
    public void Toggle(bool lit) => fill.Owner.SetActive(lit);

    public void OnClick() => prompt.Toggle(this);

    /// <summary>
    /// Paired with OnDisabled, so that re-enabling the star does not make one click count twice.
    /// </summary>
    protected override void OnEnabled() => button.Clicked += OnClick;

    protected override void OnDisabled() => button.Clicked -= OnClick;
}
