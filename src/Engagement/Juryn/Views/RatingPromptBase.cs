/*
 * Carries a player's answer from a rating prompt back to whoever asked. AskForRating stores the
 * callback, an answer method records the response and starts the close animation, and the
 * animation's end calls OnClosed, which delivers it. AskForRating must therefore come before the
 * answer.
 */
namespace PellucorGames.JurynModule.Views;

/// <summary>The base of every rating prompt. It answers when its animator's close animation has ended.</summary>
public abstract class RatingPromptBase : Component, IValidated
{
    private readonly Animator? _animator;
    private Action<UserResponse>? _userCallback;
    private UserResponse _userResponse;

    protected RatingPromptBase(Animator? animator) => _animator = animator?.OnEnd(Popup.CloseTrigger, OnClosed);

    public virtual IEnumerable<string> Validate() => _animator is null ? ["Animator component is missing."] : [];

    public virtual void AskForRating(Action<UserResponse> callback) => _userCallback = callback;

    public virtual void OnWantToRate() => Close(UserResponse.WillRate);

    public virtual void OnDontWantToRate() => Close(UserResponse.WontRate);

    public virtual void OnDontAskMeAgain() => Close(UserResponse.DontAskMeAgain);

    public void OnClosed() => _userCallback?.Invoke(_userResponse);

    private void Close(UserResponse response)
    {
        // Stored before the trigger, because OnClosed reads it when the animation ends.
        _userResponse = response;
        _animator?.SetTrigger(Popup.CloseTrigger);
    }
}
