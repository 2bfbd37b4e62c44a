/*
 * Shows the debug console as a title over one scrolling list, whose content is replaced for each
 * page. A page is a heading and an action that fills the list: Show stores the action, Refill
 * empties the list and runs it, and OnFrame runs it again once the console's revision has changed.
 * Build makes the fixed parts, and the buttons lead back into Show.
 */
namespace PellucorGames.Engine;

/// <summary>The open debug console: the list of categories, the rows of one of them, or the log.</summary>
internal sealed class ConsoleScreen(Label title, ScrollView list) : Component
{
    public static readonly Template Template = new("debugConsole", Build);

    private const string HomeTitle = "Debug console";

    /// <summary>Fills the list again, for a page that depends on the console's rows.</summary>
    private Action? _refill;
    /// <summary>
    /// The console's revision at the last fill.
    /// </summary>
    private int _revision;

    protected internal override void OnCreated() => ShowHome();

    protected internal override void OnFrame()
    {
        if (_revision != DebugConsole.Revision && _refill is not null)
            Refill(_refill);
    }

    private static void Build(SceneObject root)
    {
        root.Depth = Depth.Console;
        root.CoveringWindow().SurviveSceneLoads();
        root.Add(new Image { Color = PlainKit.Background, RaycastTarget = true });

        var title = root.AddPlainLabel("title", "", 44).Anchored(Anchor.Top).At(0, 74).Sized(620, 100);
        (title.Align, title.Weight, title.FitsHeight, title.MinFontSize) = (TextAlign.Center, FontWeight.Bold, false, 20);
        var list = root.AddChild("list").Stretched(24, 148, 12, 24).Add(new ScrollView { BarColor = PlainKit.Accent });
        list.Content.Add(new LayoutGroup { Spacing = 10, FillsWidth = true, FitsHeight = true });

        // Comes after the title and the list, which it needs, and before the home button, which
        // calls it.
        var screen = root.Add(new ConsoleScreen(title, list));
        root.AddPlainButton("homeButton", "Pages", PlainKit.Surface, screen.ShowHome)
            .Anchored(Anchor.TopLeft, Anchor.TopLeft).At(24, 24).Sized(190, 100);
        root.AddPlainButton("closeButton", "Close", PlainKit.Surface, root.Destroy)
            .Anchored(Anchor.TopRight, Anchor.TopRight).At(-24, 24).Sized(190, 100);
    }

    private void ShowHome() => Show(HomeTitle, () =>
    {
        list.Content.AddPlainButton("logButton", "Log", PlainKit.Accent, ShowLog);
        // Each pass has its own category variable, so each button opens its own page.
        foreach (string category in DebugConsole.Categories)
            list.Content.AddPlainButton(category, category, PlainKit.Surface, () => ShowCategory(category));
    });

    private void ShowCategory(string category) => Show(category, () =>
    {
        foreach (var row in DebugConsole.RowsOf(category))
        {
            // A row of any other kind is left out without a message, so a new kind needs a branch
            // here.
            if (row is ButtonRow button)
                list.Content.AddPlainButton(row.Name, row.Name, PlainKit.Accent, button.Press);
            else if (row is ValueRow value)
                list.Content.AddChild(row.Name).Add(new ValueRowView(value));
        }
    });

    private void ShowLog()
    {
        Show("Log, newest first", () => list.Content.AddChild("log").Add<LogView>());
        // Must follow Show, which sets it. Left in place, it would make OnFrame destroy and
        // rebuild the log view whenever the rows change.
        _refill = null;
    }

    /// <summary>
    /// The offset is reset here and not in Refill, so only a change of page asks for the top of the
    /// list.
    /// </summary>
    private void Show(string heading, Action fill)
    {
        (title.Text, list.Offset, _refill) = (heading, 0, fill);
        Refill(fill);
    }

    private void Refill(Action fill)
    {
        // Read before the fill, so that a change during it is noticed on a later frame instead of
        // being missed.
        _revision = DebugConsole.Revision;
        list.Content.DestroyChildren();
        fill();
    }
}
