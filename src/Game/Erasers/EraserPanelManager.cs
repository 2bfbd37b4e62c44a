/*
 * Builds the scrolling panel of eraser tiles and keeps their selection marks in step. OnCreated
 * spawns a tile for each eraser in ErasersManager.Listed and marks the selected one, and OnStart
 * then scrolls to it. Tiles call CheckEreasersSelected after a selection, which compares each of
 * them with the manager's selectedEraseId. ErasersManager must therefore exist before the panel is
 * created.
 */
namespace Smudge.Erasers;

/// <summary>The panel of erasers, in the order of the remote list.</summary>
public sealed class EraserPanelManager(IReadOnlyList<ErasersHolderClass> holders) : Component
{
    public static readonly Template Template = new("ereaserPanel", root =>
    {
        var dialog = Dialog.Build(root, "Erasers/Title", contentWidth: 860);

        // The last row is cut through, which shows that there is more.
        var list = dialog.Body.AddScrollView("list", columns: 3, spacing: 20).Sized(860, 1290);
        // FillPanel puts its tiles into the first holder, whatever its group, so the list must not
        // be empty.
        root.Add(new EraserPanelManager([new(EraserGroup.Standart, list.Content)]));
    });

    private const float TileSize = 258;
    private const float CornerRadius = 44;

    private readonly List<Eraser> _erasers = [];

    public void FillPanel()
    {
        _erasers.Clear();
        foreach (var eraser in ErasersManager.Instance.Listed)
            SpawnEraser(eraser, holders[0].holder);
    }

    public void SpawnEraser(EraserData eraser, SceneObject parent)
    {
        // Three tiles and two gaps take 3 × 258 + 2 × 20 = 814 of the list's width of 860. A row
        // with its gap takes 272 + 20 = 292, so four rows use 1168 of the height of 1290, and 122
        // remain for the fifth.
        var tile = parent.AddBlankButton(eraser.name, Palette.Lilac, CornerRadius).Sized(TileSize, TileSize + 14);
        var face = tile.Face ?? tile.Owner;

        // The locked look lies underneath, and the plate of an unlocked eraser covers it.
        if (eraser.eraserType == EraserType.Progress)
            AddMark(face, "lockImage", "lock", Color.White);
        var available = face.AddPanel("availableImage", Color.White, CornerRadius).Stretched().Owner;
        var selected = face.AddPanel("selectedImage", Palette.Sun, CornerRadius).Stretched().Owner;
        selected.AddPanel("tick", Palette.Mint, Shape.Round).Anchored(Anchor.TopLeft).At(48, 48).Sized(76, 76).Owner
            .AddPicture("icon", "Art/Icons/check").Stretched(14);
        // Added after both plates, so that neither the available nor the selected look covers the
        // picture.
        face.AddPicture("eraserContent", eraser.LoadPicture()).Sized(176, 176);

        _erasers.Add(tile.Owner.Add(new Eraser(eraser, this)
        {
            availableImage = available,
            selectedImage = selected,
            videoImage = AddMark(face, "videoImage", "video", Palette.Sky),
        }));
    }

    public void CheckEreasersSelected()
    {
        foreach (var eraser in _erasers)
            eraser.ChangeSelected(ErasersManager.Instance.selectedEraseId);
    }

    protected override void OnCreated()
    {
        FillPanel();
        CheckEreasersSelected();
    }

    protected override void OnStart()
    {
        // Relies on the marks set in OnCreated. When the selected eraser is not in the remote
        // list, no tile is marked and nothing is scrolled.
        if (_erasers.Find(eraser => eraser.selectedImage.IsActive) is { } selected)
            selected.Owner.GetInParents<ScrollView>()?.Reveal(selected.Owner);
    }

    private static SceneObject AddMark(SceneObject face, string name, string icon, Color color)
    {
        var mark = face.AddPanel(name, color, Shape.Round).Anchored(Anchor.BottomRight).At(-52, -52).Sized(88, 88);
        mark.InkWidth = 7;
        mark.Owner.AddPicture("icon", "Art/Icons/" + icon).Stretched(16);
        return mark.Owner;
    }
}
