using System.Globalization;
using System.Text.RegularExpressions;

namespace PellucorGames.Engine;

/// <summary>Keeps a label showing a term in the current language. Hiding and showing it leaves the text alone.</summary>
public sealed partial class LocalizedLabel(Label label) : Component
{
    private string? _language;

    public Label Label => label;

    /// <summary>Setting it looks the text up at once. An empty term leaves the label's text as it is.</summary>
    public string Term
    {
        get;
        set
        {
            field = value;
            Localize();
        }
    } = "";

    /// <summary>
    /// For a label whose owner finishes right-to-left text itself: such text then starts with a direction mark, and has
    /// <c>]n[</c> in place of each sprite tag.
    /// </summary>
    public bool HandsOverRightToLeft { get; set; }

    [GeneratedRegex(@"<sprite=(\d+)>")]
    private static partial Regex SpriteTag { get; }

    /// <summary>Sets a parameter in this label's own holder, which it adds when there is none.</summary>
    public LocalizedLabel With(string parameter, object value)
    {
        var holder = Owner.Get<LocalizationParameters>() ?? Owner.Add<LocalizationParameters>();
        holder.SetParameterValue(parameter, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        return this;
    }

    /// <summary>Looks the term and its parameters up again.</summary>
    public void Localize()
    {
        if (Term.Length == 0)
            return;

        string text = Localization.Translate(Term, name => Owner?.Get<LocalizationParameters>()?.GetParameterValue(name));
        _language = Localization.CurrentLanguage;
        label.Text = HandsOverRightToLeft && Localization.IsRightToLeft
            ? Markup.RightToLeftMark + SpriteTag.Replace(text, "]$1[")
            : text;
    }

    protected internal override void OnCreated() => Localization.Changed += Localize;

    protected internal override void OnEnabled() => CatchUp();

    // A global source of the same template may have been enabled after this label.
    protected internal override void OnStart() => CatchUp();

    protected internal override void OnDestroyed() => Localization.Changed -= Localize;

    private void CatchUp()
    {
        if (_language != Localization.CurrentLanguage || Localization.HasParameters(label.Text))
            Localize();
    }
}
