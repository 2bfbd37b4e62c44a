namespace PellucorGames.PrivacyPolicyPopup;

/// <summary>A pop-up that shows one legal text, and removes itself when it is closed.</summary>
public sealed class PrivacyPolicyView(Popup popup, MarkdownView markdownRenderer) : Component
{
    public static Template Portrait { get; } = new("PrivacyPortrait", root => Build(root, 940, 1280));
    public static Template WideScreen { get; } = new("PrivacyWideScreen", root => Build(root, 1700, 1060));

    public string Title { get => popup.Title.Text; set => popup.Title.Text = value; }

    /// <summary>Markdown.</summary>
    public string Text { get => markdownRenderer.Source; set => markdownRenderer.Source = value; }

    /// <summary>Does what the close button does.</summary>
    public void Close() => popup.Close();

    private static void Build(SceneObject root, float width, float height)
    {
        var popup = Popup.Build(root, titleTerm: "", width, height).ClosesItself();
        var page = popup.Card.AddMarkdown("markdownRenderer").Stretched(64, 120, 36, 50);
        root.Add(new PrivacyPolicyView(popup, page.Content.Require<MarkdownView>()));
    }
}
