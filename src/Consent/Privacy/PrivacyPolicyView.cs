namespace PellucorGames.PrivacyPolicyPopup;

/// <summary>A pop-up that shows one legal text, and removes itself when it is closed.</summary>
public sealed class PrivacyPolicyView(Label title, Label markdownRenderer) : Component
{
    public static Template Portrait { get; } = new("PrivacyPortrait", root => Build(root, 940, 1560));
    public static Template WideScreen { get; } = new("PrivacyWideScreen", root => Build(root, 1700, 1500));

    public string Title { get => title.Text; set => title.Text = value; }

    /// <summary>Markdown.</summary>
    public string Text { get => markdownRenderer.Text; set => markdownRenderer.Text = value; }

    private static void Build(SceneObject root, float width, float height)
    {
        var popup = Popup.Build(root, titleTerm: "", width, height).ClosesItself();
        var page = popup.Card.AddScrollView("page").Stretched(64, 120, 36, 50);
        page.Content.Require<LayoutGroup>().FillsWidth = true;
        var markdownRenderer = page.Content.AddChild("markdownRenderer").Add(new Label { IsRich = false, FitsHeight = true });
        root.Add(new PrivacyPolicyView(popup.Title, markdownRenderer));
    }
}
