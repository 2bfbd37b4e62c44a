namespace PellucorGames.Engine;

/// <summary>A window onto taller <see cref="Content"/>, moved by dragging, flinging, the wheel or its bar.</summary>
public sealed class ScrollView : Component, IScrollHandler
{
    /// <summary>The strip at the right that the content leaves to the bar.</summary>
    public const float BarRoom = 28;

    private const float BarWidth = 14;
    private const float ShortestBar = 80;
    private const float WheelStep = 140;
    private const float Friction = 4;
    private const float SlowestGlide = 30;

    private SceneObject? _bar;
    private bool _dragging;
    private float _dragged;
    private float _speed;

    /// <summary>The parent of what scrolls. Give it a height, or a layout group that fits its height.</summary>
    public SceneObject Content => field ??= AddContent();

    public Color BarColor { get; init; } = Color.Black with { A = 0.3f };

    /// <summary>How far the content has moved up, from 0 to <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => -Content.Position.Y;
        set => Content.Position = Content.Position with { Y = -Math.Clamp(value, 0, MaxOffset) };
    }

    public float MaxOffset => Math.Max(Content.ActualSize.Y - Owner.ActualSize.Y, 0);

    // After the layout groups, which give the content its height.
    protected internal override int FrameOrder => 100;

    private float BarLength => Math.Max(Owner.ActualSize.Y * Owner.ActualSize.Y / Content.ActualSize.Y, ShortestBar);

    /// <summary>Brings an object of the content as near to the middle as it can come.</summary>
    public void Reveal(SceneObject target)
    {
        Content.Get<ISelfSizing>()?.FitSize();
        (Offset, _speed) = (Content.ToLocal(target.CanvasRect.Center()).Y - (Owner.ActualSize.Y / 2), 0);
    }

    public void OnDragged(Vector2 delta)
    {
        _dragging = true;
        _dragged -= delta.Y;
        Offset -= delta.Y;
    }

    public void OnWheel(float notches) => (Offset, _speed) = (Offset - (notches * WheelStep), 0);

    public void OnDragEnded() => _dragging = false;

    protected internal override void OnCreated()
    {
        Owner.Add<Clip>();
        Owner.Add<HitArea>();
        _bar = Owner.AddChild("scrollBar", active: false).Anchored(Anchor.TopRight, Anchor.TopRight);
        _bar.Add<HitArea>();
        _bar.Add(new Grip(this));
        _bar.AddChild("thumb").Stretched(BarRoom - BarWidth, 0, 0, 0)
            .Add(new Shape { Color = BarColor, CornerRadius = Shape.Round });
    }

    protected internal override void OnDisabled() => (_dragging, _speed) = (false, 0);

    protected internal override void OnFrame()
    {
        float seconds = Time.RealDelta;
        if (_dragging && seconds > 0)
            _speed = float.Lerp(_speed, _dragged / seconds, 0.5f);
        else if (Input.PointerWentDown || Math.Abs(_speed) < SlowestGlide)
            _speed = 0;
        else
            (Offset, _speed) = (Offset + (_speed * seconds), _speed * MathF.Exp(-Friction * seconds));
        _dragged = 0;
    }

    protected internal override void OnLateFrame()
    {
        Offset = Math.Min(Offset, MaxOffset);
        bool overflows = MaxOffset >= 1;
        if (_bar is not null && _bar.IsActive != overflows)
            _bar.SetActive(overflows);
        if (overflows)
            _bar?.Sized(BarRoom, BarLength).At(0, (Owner.ActualSize.Y - BarLength) * Offset / MaxOffset);
    }

    private SceneObject AddContent()
    {
        var content = Owner.AddChild("content").Sized(-BarRoom, 0);
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.TopLeft);
        content.MoveToFirst();
        return content;
    }

    private sealed class Grip(ScrollView view) : Component, IScrollHandler
    {
        public void OnDragged(Vector2 delta) =>
            view.Offset += delta.Y * view.MaxOffset / Math.Max(view.Owner.ActualSize.Y - view.BarLength, 1);

        public void OnWheel(float notches) => view.OnWheel(notches);
    }
}
