namespace PellucorGames.Engine;

/// <summary>Makes its object's rectangle something to press.</summary>
public sealed class Button : Component, IClickHandler
{
    /// <summary>How far a pressed face goes down.</summary>
    public const float Travel = 10;

    private const float PressedScale = 0.94f;

    private Vector2? _restingScale;

    public event Action? Clicked;

    /// <summary>When off, the button ignores the pointer and its shapes lose their colour.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (Owner is not null)
                ShowInteractable();
        }
    } = true;

    /// <summary>The child that sinks while pressed, and carries the caption. Without one the whole button shrinks.</summary>
    public SceneObject? Face { get; set; }

    public void OnClick(Vector2 position)
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    public bool IsClickableAt(Vector2 position) => Interactable;

    public void OnPressed()
    {
        if (!Interactable || _restingScale is not null)
            return;

        _restingScale = Owner.Scale;
        if (Face is null)
            Owner.Scale *= PressedScale;
        else
            Face.Position += new Vector2(0, Travel);
    }

    public void OnReleased()
    {
        if (_restingScale is not { } resting)
            return;

        _restingScale = null;
        if (Face is not null)
            Face.Position -= new Vector2(0, Travel);
        else if (Owner.Scale == resting * PressedScale) // Otherwise a tween has taken the scale over.
            Owner.Scale = resting;
    }

    protected internal override void OnCreated()
    {
        Owner.Add<HitArea>();
        ShowInteractable();
    }

    protected internal override void OnDisabled() => OnReleased();

    private void ShowInteractable()
    {
        foreach (var shape in Owner.GetAllInChildren<Shape>())
            shape.IsMuted = !Interactable;
    }
}
