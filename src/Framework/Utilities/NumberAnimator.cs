namespace Utilities;

/// <summary>Counts the number in a label up or down. Its owner calls <see cref="Tick"/> once a frame.</summary>
/// <param name="duration">Seconds that one count takes.</param>
public sealed class NumberAnimator(Label label, float duration, Func<int, string>? formatter = null)
{
    public static readonly Func<int, string> DefaultFormatter = static value => $"{value:n0}";

    private bool _animate;
    private int _from;
    private int _to;
    private float _progress;

    /// <summary>The number that is shown.</summary>
    public int Value { get; set; }

    /// <summary>Shows the number at once.</summary>
    public void InitializeValue(int value) => Show(value);

    public void UpdateValue(int value) => (_from, _to, _progress, _animate) = (Value, value, 0, true);

    public void Tick(float deltaTime)
    {
        if (!_animate)
            return;

        if (_progress >= 1)
        {
            _animate = false;
            Show(_to);
            return;
        }

        Show((int)MathF.Round(_from + (((float)_to - _from) * _progress)));
        _progress = duration > 0 ? _progress + (deltaTime / duration) : 1;
    }

    private void Show(int value)
    {
        Value = value;
        label.Text = (formatter ?? DefaultFormatter)(value);
    }
}
