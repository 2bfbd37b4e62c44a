namespace PellucorGames.Engine;

/// <summary>A value row on screen. A press steps a switch or a choice on; any other value is typed, and set by Enter.</summary>
internal sealed class ValueRowView(ValueRow row) : Component
{
    private const double SecondsBetweenReads = 0.25;
    private const float TextSize = 34;

    private Action<string>? _show;
    private double _nextRead;

    private string[] Choices => row.ValueType switch
    {
        var type when type == typeof(bool) => [bool.FalseString, bool.TrueString],
        { IsEnum: true } type when !type.IsDefined(typeof(FlagsAttribute), inherit: false) => Enum.GetNames(type),
        _ => [],
    };

    protected internal override void OnCreated()
    {
        Owner.Add(new Shape { Color = PlainKit.Surface, CornerRadius = 10 });
        Owner.Add(
            new LayoutGroup { Kind = LayoutKind.Row, Padding = new(18), Spacing = 18, FillsWidth = true, FitsHeight = true });
        Owner.AddPlainLabel("name", row.Name, TextSize).Weight = FontWeight.Bold;
        _show = row.IsReadOnly ? AddText() : Choices is { Length: > 0 } choices ? AddStepper(choices) : AddField();
        Read();
    }

    protected internal override void OnFrame()
    {
        if (Time.RealNow >= _nextRead)
            Read();
    }

    private Action<string> AddText()
    {
        var label = Owner.AddPlainLabel("value", "", TextSize);
        return text => label.Text = text;
    }

    private Action<string> AddStepper(string[] choices)
    {
        var label = Owner.AddPlainButton("value", "", PlainKit.Accent, Step).Sized(0, 76).Caption();
        return text => label.Text = text;

        void Step() => Set(choices[(Array.IndexOf(choices, row.Text) + 1) % choices.Length]);
    }

    private Action<string> AddField()
    {
        var box = Owner.AddChild("value").Sized(0, 76);
        box.Add(new Shape { Color = PlainKit.Background, CornerRadius = 10, InkWidth = 3, InkColor = PlainKit.Accent });
        var label = box.AddPlainLabel("text", "", TextSize).Stretched(16, 0, 16, 0);
        (label.FitsHeight, label.MinFontSize) = (false, 20);
        var input = box.Add(new TextInput(label));
        input.Submitted += Set;
        return text => input.Text = input.IsFocused ? input.Text : text;
    }

    private void Set(string text)
    {
        if (!row.TrySet(text))
            Log.Warning($"What was typed is no value for {row.Category}/{row.Name}.");
        Read();
    }

    private void Read()
    {
        _nextRead = Time.RealNow + SecondsBetweenReads;
        try
        {
            _show?.Invoke(row.Text);
        }
        catch (Exception exception)
        {
            // A module that has not started may have nothing to read yet; logging that at every read would flood the log.
            _show?.Invoke($"({exception.GetType().Name})");
        }
    }
}
