/*
 * Wraps one Build method in a Template, which fills the root with the scene. Build adds the
 * backdrop, the level card and the tutorial, then the interface, and last the managers for sound,
 * haptics and erasers. HudBuilder answers the settings toggles, and the sound and haptic managers
 * receive them.
 */
namespace Smudge.Hud;

/// <summary>The scene that the game is played in: backdrop, level card, interface, cursor and the managers.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static readonly Template Template = new(Name, Build);

    private static void Build(SceneObject root)
    {
        Label.DefaultSprites = new EmojiSprites();

        var backdrop = root.Stretched().AddChild("backdrop").CoveringWindow();
        backdrop.Add(new RawImage { IsTiled = true });
        backdrop.Add(new ImageChanger { eventImageSO = SeasonalPictures.Of("backdrop"), isRawImage = true });

        AddCard(root);
        // UIManager asks GameManager.Instance while it is being created, so the card with the
        // GameManager is built ahead of the interface.
        AddTutorial(root);
        root.Add<LocalizationVariableResolver>();
        var settings = HudBuilder.Build(root.AddChild("hud").Stretched());
        DeveloperControls.Build(root.AddChild("developer").Stretched());

        root.AddChild(nameof(SoundManager)).Add(new SoundManager { musicObject = settings.Music, soundObject = settings.Sound });
        root.AddChild(nameof(HapticManager)).Add(new HapticManager { hapticObject = settings.Haptics });
        // If the eraser asset cannot be loaded, an empty ErasersClass takes its place and the list
        // still has one entry.
        root.AddChild(nameof(ErasersManager)).Add(new ErasersManager
        {
            eraserHolder = root.AddChild("eraserHolder"),
            erasers = [Assets.Load<ErasersClass>(ErasersClass.AssetPath) ?? new()],
        });
    }

    private static void AddCard(SceneObject root)
    {
        var card = root.AddChild("levelCard").Anchored(Anchor.TopLeft, Anchor.TopLeft).At(40, 440).Sized(1000, 1000);
        // As wide as the card with its frame: 1000 + 2 * 13 = 1026.
        card.AddChild("shadow").Anchored(Anchor.Bottom).At(0, -20).Sized(1000 + (2 * CardFrame.Reach), 100)
            .Add(new Shape { Color = Palette.Ink with { A = 0.16f }, CornerRadius = CardFrame.Radius });

        var game = card.AddChild(nameof(GameManager)).Stretched();
        game.Add<GameManager>();
        game.AddChild("cardFrame").Stretched().Add(new CardFrame { Color = Palette.Ink });
    }

    private static void AddTutorial(SceneObject root)
    {
        var tutorial = root.AddChild("tutorial");
        // The pivot as a share of the hand's size, so that moving the hand places its fingertip
        // and not its middle.
        var fingertip = new Vector2(0.34f, 0.1f);
        var hand = tutorial.AddPicture("hand", "Art/Icons/hand").Sized(220, 220).Anchored(Anchor.Center, fingertip);
        tutorial.Add(new Tutorial { eraser = hand.Owner, duration = 0.4f });
    }
}
