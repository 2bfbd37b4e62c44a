/*
 * Shows five stars and hands the chosen count, or a cancel, to the callbacks given to Init. A
 * press on a star goes to OnStarSelect, which colours the row and schedules OnRate. OnRate and
 * OnCancel both call back and then destroy the pop-up.
 */
namespace Smudge.Popups;

/// <summary>A plain row of stars that tells its caller how many were chosen.</summary>
public sealed class RateUsPanelManager(IReadOnlyList<Image> starImages) : Component
{
    public static readonly Template Template = new("rateUsPanel", root =>
    {
        var dialog = Dialog.BuildUnwired(root, "Rating/Title");
        dialog.AddMessage("question", "Rating/AskStars");
        var row = dialog.Body.AddRow("starImages", spacing: 10).Sized(Dialog.ContentWidth, 160).Owner;
        Image[] stars = [.. Enumerable.Range(1, 5).Select(n => row.AddPicture($"star{n}", "Art/Icons/star").Sized(140, 140))];
        var panel = root.Add(new RateUsPanelManager(stars));
        foreach (var (index, star) in stars.Index())
            star.Owner.Add<Button>().Does(() => panel.OnStarSelect(index));
        dialog.Popup.CloseButton?.Does(panel.OnCancel);
    });

    private Action<int>? _onRate;
    private Action? _onCancel;
    private int _starId;
    private bool _rated;

    public void Init(Action<int>? onRate, Action? onCancel) => (_onRate, _onCancel) = (onRate, onCancel);

    public void OnStarSelect(int starId)
    {
        // Only the first star pressed counts; later presses during the delay are ignored.
        if (_rated)
            return;

        (_rated, _starId) = (true, starId);
        // Indices start at 0: pressing the third star gives 2, so stars 0 to 2 stay white and 3
        // and 4 turn black.
        foreach (var (index, star) in starImages.Index())
            star.Color = index <= starId ? Color.White : Color.Black;
        // The half second lets the player see the coloured row before the pop-up goes.
        this.SuperInvoke(OnRate, 0.5f);
    }

    public void OnRate()
    {
        // Turns the index into a count from 1 to 5.
        _onRate?.Invoke(_starId + 1);
        Owner.Destroy();
    }

    public void OnCancel()
    {
        _onCancel?.Invoke();
        Owner.Destroy();
    }
}
