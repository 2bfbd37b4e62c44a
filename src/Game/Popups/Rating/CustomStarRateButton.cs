namespace Smudge.Popups;

/// <summary>One star of the star prompt. Its object's name is its number.</summary>
public sealed class CustomStarRateButton(CustomRateUsPanel customRateUsPanel, Button button, Image fill) : Component
{
    public void Toggle(bool state) => fill.Owner.SetActive(state);

    public void OnClick()
    {
        if (int.TryParse(Owner.Name, CultureInfo.InvariantCulture, out int star))
            customRateUsPanel.OnRateStarClick(star);
    }

    protected override void OnEnabled()
    {
        Toggle(false);
        button.Clicked += OnClick;
    }

    protected override void OnDisabled() => button.Clicked -= OnClick;
}
