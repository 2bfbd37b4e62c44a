using System.Text;
using SkiaSharp;

namespace PellucorGames.Engine.Headless;

/// <summary>Hands and eyes for a headless host: waits in frames, and taps and drags through real hit-testing.</summary>
public class Player(HeadlessHost host)
{
    public HeadlessHost Host => host;

    /// <summary>Paints after every frame, as a window does. Otherwise only a screenshot paints.</summary>
    public bool PaintsEveryFrame { get; set; }

    /// <summary>Every text that is shown, without its markup.</summary>
    public IReadOnlyList<string> Texts => [.. Stage.FindAll<IHasText>().Select(text => text.PlainText)];

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count && !App.IsQuitting; i++)
        {
            host.Step();
            if (PaintsEveryFrame && !App.IsQuitting)
                Painter.Paint();
        }
    }

    public void Wait(double seconds) => Frames((int)Math.Ceiling((seconds / HeadlessHost.FrameSeconds) - 1e-6));

    public void WaitUntil(Func<bool> condition, double atMostSeconds = 30, string what = "the condition")
    {
        for (double waited = 0; !condition(); waited += HeadlessHost.FrameSeconds)
        {
            if (waited > atMostSeconds)
                throw new PlayerException($"Waited {atMostSeconds} seconds in vain for {what}.");
            Frames();
        }
    }

    /// <summary>Waits until the object can be tapped and has come to rest.</summary>
    public void WaitFor(string name, double atMostSeconds = 30)
    {
        SKRect? last = null;
        WaitUntil(AtRest, atMostSeconds, $"\"{name}\"");

        bool AtRest()
        {
            var before = last;
            last = FindAll(name).LastOrDefault(CanBeTapped)?.CanvasRect;
            return last is { } now && before is { } then && Vector2.Distance(now.Center(), then.Center()) < 1;
        }
    }

    /// <summary>The frontmost shown object of that name; "shop/closeButton" looks only below "shop".</summary>
    public SceneObject Find(string name) =>
        FindAll(name).LastOrDefault() ?? throw new PlayerException($"\"{name}\" is not shown.");

    public bool IsVisible(string name) => FindAll(name).Any();

    /// <summary>The first text on or below an object, without its markup.</summary>
    public string TextOf(string name) =>
        Find(name).GetInChildren<IHasText>()?.PlainText ?? throw new PlayerException($"\"{name}\" has no text.");

    /// <summary>Whether a tap on the middle of the object would reach it.</summary>
    public static bool CanBeTapped(SceneObject target)
    {
        var middle = target.CanvasRect.Center();
        var pixel = Screen.ToPixels(middle);
        return SKRect.Create(Screen.PixelSize).Contains(pixel.X, pixel.Y)
            && Raycast.Top(middle) is { } hit && hit.IsWithin(target) && CanvasGroup.AllowsInput(hit);
    }

    public void Tap(string name)
    {
        var target = FindAll(name).LastOrDefault(CanBeTapped)
            ?? throw new PlayerException($"\"{name}\" cannot be tapped: the pointer lands on {WhatIsInFront()}.");
        Tap(target.CanvasRect.Center());

        string WhatIsInFront() => Raycast.Top(Find(name).CanvasRect.Center())?.ToString() ?? "nothing";
    }

    public void Tap(Vector2 point) => Drag(point);

    /// <summary>Presses at the first point, moves through the others a frame apart, and lifts.</summary>
    public void Drag(params IReadOnlyList<Vector2> points)
    {
        Press(points[0]);
        foreach (var point in points.Skip(1))
            MoveTo(point);
        Lift();
    }

    public void Press(Vector2 point) => Send(new(HostEventKind.PointerDown) { Position = Screen.ToPixels(point) });

    public void MoveTo(Vector2 point) => Send(new(HostEventKind.PointerMoved) { Position = Screen.ToPixels(point) });

    public void Lift() => Send(new(HostEventKind.PointerUp) { Position = Screen.ToPixels(Input.PointerPosition) });

    public void Scroll(float notches) => Send(new(HostEventKind.Scrolled) { Scroll = notches });

    public void PressKey(Key key) => Send(new(HostEventKind.KeyDown) { Key = key });

    public void Type(string text) => Send(new(HostEventKind.TextTyped) { Text = text });

    public void Blur() => Send(new(HostEventKind.FocusLost));

    public void Focus() => Send(new(HostEventKind.FocusGained));

    /// <summary>Hands the application one event, and runs the frame that takes it.</summary>
    public void Send(HostEvent e)
    {
        host.Send(e);
        Frames();
    }

    /// <summary>A copy of the window's pixels, for the caller to dispose.</summary>
    public SKBitmap Screenshot()
    {
        Painter.Paint();
        using var image = SKImage.FromPixels(host.Display.Acquire());
        return SKBitmap.FromImage(image).Copy();
    }

    public SKColor ColorAt(Vector2 point)
    {
        Painter.Paint();
        var pixel = Screen.ToPixels(point);
        return host.Display.Acquire().GetPixelColor((int)pixel.X, (int)pixel.Y);
    }

    public void SaveScreenshot(string file)
    {
        Painter.Paint();
        using var png = host.Display.Acquire().Encode(SKEncodedImageFormat.Png, 100)!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>The shown objects, one a line, with their rectangles and texts.</summary>
    public string DescribeTree()
    {
        var lines = new StringBuilder();
        foreach (var node in Stage.ActiveObjects)
        {
            for (var above = node.Parent; above is not null; above = above.Parent)
                lines.Append("  ");
            var rect = SKRectI.Round(node.CanvasRect);
            lines.Append($"{node.Name} [{rect.Left},{rect.Top} {rect.Width}x{rect.Height}]");
            lines.AppendLine(node.Get<IHasText>() is { } text ? $" \"{text.PlainText.ReplaceLineEndings(" ")}\"" : "");
        }

        return lines.ToString();
    }

    private static IEnumerable<SceneObject> FindAll(string name)
    {
        string[] path = name.Split('/');
        return Stage.ActiveObjects.Where(node => node.Name == path[^1] && IsBelow(node.Parent, path.Length - 2));

        bool IsBelow(SceneObject? node, int part) =>
            part < 0 || (node is not null && IsBelow(node.Parent, node.Name == path[part] ? part - 1 : part));
    }
}
