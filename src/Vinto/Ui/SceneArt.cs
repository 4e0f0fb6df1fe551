/*
 * Collects the sprites, colours and sounds that scenes are built from into one object. The first
 * read of Instance runs Create, which gathers them from TileArt, GameArt, BoardTheme and
 * GameSounds; later reads return the same object, so a write to one of its arrays would show in
 * every scene using it. The high-contrast styles are made only when their Value is read, as
 * TileStylesFor does when that setting is on. A null host gets the ordinary styles.
 */
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Ui.Art;
using Vinto.Ui.Sound;

namespace Vinto.Ui;

/// <summary>The pictures, colours and sounds the scene builders use, made once per process.</summary>
public sealed class SceneArt
{
    /// <summary>
    /// With only a factory given, Lazy lets one thread run Create while others wait. It also keeps
    /// an exception from Create and throws it again on later reads, so a failed load is not
    /// retried.
    /// </summary>
    private static readonly Lazy<SceneArt> Shared = new(Create);

    public static SceneArt Instance => Shared.Value;

    public required TileStyle[] TileStyles { get; init; }
    /// <summary>The high-contrast, colour-blind-safe tile styles, drawn the first time a scene asks for them.</summary>
    public Lazy<TileStyle[]> HighContrastTileStyles { get; init; } = new(() => TileArt.CreateStyles(highContrast: true));
    public Sprite? SlotFace { get; init; }
    /// <summary>
    /// Create replaces this faint white with full white, because EmptySlot is already faint and
    /// would be faded twice.
    /// </summary>
    public Color SlotTint { get; init; } = new(1, 1, 1, 0.12f);
    public Sprite? FlashOverlay { get; init; }
    public Sprite? MenuIcon { get; init; }
    public Sprite? CloseIcon { get; init; }
    public Sprite? CoinIcon { get; init; }
    public Sprite? TrashClosed { get; init; }
    public Sprite? TrashOpened { get; init; }
    public Sprite? StarIcon { get; init; }
    public Sprite? LockIcon { get; init; }
    /// <summary>
    /// Three places, null until set; Create fills them in the order W, M, V.
    /// </summary>
    public Sprite?[] BoosterIcons { get; init; } = new Sprite?[3];
    /// <summary>The faces of a booster button: owned, offered for a video, locked.</summary>
    public (Sprite? Owned, Sprite? Video, Sprite? Locked) BoosterFaces { get; init; }
    /// <summary>
    /// Counted from 0 while BoardTheme counts from 1: index 0 holds theme 1 and index 3 theme 4.
    /// ThemeText uses the same order.
    /// </summary>
    public required Color[] ThemeBack { get; init; }
    public required Color[] ThemeText { get; init; }
    /// <summary>
    /// Create does not set the colours from here to BoardFrame, so Instance carries these values.
    /// </summary>
    public Color Panel { get; init; } = Color.FromHex("#1E2433");
    public Color PanelText { get; init; } = Color.FromHex("#F4F1EA");
    public Color Button { get; init; } = Color.FromHex("#F2B441");
    public Color ButtonText { get; init; } = Color.FromHex("#2A2110");
    public Color SecondaryButton { get; init; } = Color.FromHex("#3A4460");
    public Color Overlay { get; init; } = new(0, 0, 0, 0.6f);
    public Color BoardFrame { get; init; } = new(0, 0, 0, 0.22f);
    public required IReadOnlyDictionary<string, AudioClip> Sounds { get; init; }
    public AudioClip? Music { get; init; }

    /// <summary>The tile styles the game's display settings choose.</summary>
    public TileStyle[] TileStylesFor(GameHost? host) =>
        host is not null && GameContext.Of(host).Settings.Display.HighContrastTiles ? HighContrastTileStyles.Value : TileStyles;

    /// <summary>
    /// ToDictionary fetches each effect at once and throws on a repeated name, so a duplicate in
    /// EffectNames would make the whole object fail, not just one sound.
    /// </summary>
    private static SceneArt Create() => new()
    {
        TileStyles = TileArt.CreateStyles(),
        SlotFace = GameArt.EmptySlot,
        SlotTint = Color.White,
        FlashOverlay = GameArt.Flash,
        MenuIcon = GameArt.Menu,
        CloseIcon = GameArt.Close,
        CoinIcon = GameArt.Coin,
        TrashClosed = GameArt.Trash,
        TrashOpened = GameArt.TrashBody,
        StarIcon = GameArt.Star,
        LockIcon = GameArt.Lock,
        BoosterIcons = [GameArt.BoosterW, GameArt.BoosterM, GameArt.BoosterV],
        BoosterFaces = (GameArt.BoosterOwnedFace, GameArt.BoosterVideoFace, GameArt.BoosterLockedFace),
        ThemeBack = [BoardTheme.Back(1), BoardTheme.Back(2), BoardTheme.Back(3), BoardTheme.Back(4)],
        ThemeText = [BoardTheme.Text(1), BoardTheme.Text(2), BoardTheme.Text(3), BoardTheme.Text(4)],
        Sounds = GameSounds.EffectNames.ToDictionary(name => name, GameSounds.Get),
        Music = GameSounds.Music,
    };
}
