using System.Globalization;

namespace PellucorGames.Engine;

/// <summary>One line to type in. A click starts typing; Enter submits; Escape or a click elsewhere ends it.</summary>
public sealed class TextInput(Label label) : Component, IClickHandler
{
    private const int LongestText = 2000;
    private const float PlaceholderAlpha = 0.45f;

    private static TextInput? _focused;

    public event Action<string>? Submitted;

    /// <summary>Whether the keys go to some field, and so are no shortcuts.</summary>
    public static bool IsTyping => _focused is not null;

    public string Text
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Placeholder { get; init; } = "";

    public bool IsFocused => _focused == this;

    public void OnClick(Vector2 position) => MoveFocus(this);

    protected internal override void OnCreated()
    {
        Owner.Add<HitArea>();
        label.Owner.Add<Clip>();
        (label.IsRich, label.Wraps) = (false, false);
        Show();
    }

    protected internal override void OnDisabled()
    {
        if (IsFocused)
            MoveFocus(null);
    }

    protected internal override void OnFrame()
    {
        if (!IsFocused)
            return;

        if (Input.TypedText.Length > 0 && Text.Length < LongestText)
            Text += string.Concat(Input.TypedText.Where(typed => !char.IsControl(typed)));
        if (Input.WasPressed(Key.Backspace) && Text.Length > 0)
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];

        bool submits = Input.WasPressed(Key.Enter);
        if (submits || Input.WasPressed(Key.Escape) || (Input.PointerWentDown && Raycast.Top(Input.PointerPosition) != Owner))
            MoveFocus(null);
        if (submits)
            Submitted?.Invoke(Text);
    }

    // Text that is longer than the field shows its end, where the typing goes on.
    protected internal override void OnLateFrame() =>
        label.Align = IsFocused && label.TextSize.X > label.Owner.ActualSize.X + 1 ? TextAlign.End : TextAlign.Start;

    private static void MoveFocus(TextInput? target)
    {
        (var previous, _focused) = (_focused, target);
        previous?.Show();
        target?.Show();
    }

    private void Show()
    {
        bool prompts = !IsFocused && Text.Length == 0;
        label.Text = prompts ? Placeholder : IsFocused ? Text + "|" : Text;
        label.Alpha = prompts ? PlaceholderAlpha : 1;
    }
}
