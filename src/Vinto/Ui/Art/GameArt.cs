using Vinto.Engine;

namespace Vinto.Ui.Art;

/// <summary>
/// The icons and pictures of the game, each drawn on first use and then shared (sprites never change). White
/// pictures are meant to be tinted by the game; the others are coloured.
/// </summary>
public static class GameArt
{
    /// <summary>Size in pixels of the interface icons (square).</summary>
    public const int IconSize = 96;
    /// <summary>Size in pixels of the larger pictures (square).</summary>
    public const int PictureSize = 128;

    private static readonly Lazy<Sprite> _emptySlot = Make("empty_slot", TileArt.SpriteSize, EffectArt.EmptySlot);
    private static readonly Lazy<Sprite> _menu = Make("icon_menu", IconSize, UiIcons.Menu);
    private static readonly Lazy<Sprite> _close = Make("icon_close", IconSize, UiIcons.Close);
    private static readonly Lazy<Sprite> _restart = Make("icon_restart", IconSize, UiIcons.Restart);
    private static readonly Lazy<Sprite> _home = Make("icon_home", IconSize, UiIcons.Home);
    private static readonly Lazy<Sprite> _play = Make("icon_play", IconSize, UiIcons.Play);
    private static readonly Lazy<Sprite> _pause = Make("icon_pause", IconSize, UiIcons.Pause);
    private static readonly Lazy<Sprite> _lock = Make("icon_lock", IconSize, UiIcons.Lock);
    private static readonly Lazy<Sprite> _undo = Make("icon_undo", IconSize, UiIcons.Undo);
    private static readonly Lazy<Sprite> _lockedTarget = Make("target_locked", IconSize, TargetArt.LockedTarget);
    private static readonly Lazy<Sprite> _chevron = Make("icon_chevron", IconSize, TargetArt.Chevron);
    private static readonly Lazy<Sprite> _trash = Make("trash_bin", PictureSize, GameIcons.Trash);
    private static readonly Lazy<Sprite> _trashBody = Make("trash_bin_body", PictureSize, GameIcons.TrashBody);
    private static readonly Lazy<Sprite> _trashLid = Make("trash_bin_lid", PictureSize, GameIcons.TrashLid);
    private static readonly Lazy<Sprite> _coin = Make("coin", IconSize, GameIcons.Coin);
    private static readonly Lazy<Sprite> _star = Make("star", IconSize, GameIcons.Star);
    private static readonly Lazy<Sprite> _hourglass = Make("hourglass", IconSize, GameIcons.Hourglass);
    private static readonly Lazy<Sprite> _finger = Make("finger", PictureSize, GameIcons.Finger);
    private static readonly Lazy<Sprite> _boosterW = Make("booster_w", PictureSize, BoosterIcons.TwoSmallest);
    private static readonly Lazy<Sprite> _boosterM = Make("booster_m", PictureSize, BoosterIcons.Bomb);
    private static readonly Lazy<Sprite> _boosterV = Make("booster_v", PictureSize, BoosterIcons.Broom);
    private static readonly Lazy<Sprite> _boosterOwned = Make("booster_face_owned", PictureSize, BoosterFaces.Owned);
    private static readonly Lazy<Sprite> _boosterVideo = Make("booster_face_video", PictureSize, BoosterFaces.Video);
    private static readonly Lazy<Sprite> _boosterLocked = Make("booster_face_locked", PictureSize, BoosterFaces.Locked);
    private static readonly Lazy<Sprite> _safe = Make("safe_door", PictureSize, SafeArt.Door);
    private static readonly Lazy<Sprite> _safeDial = Make("safe_dial", IconSize, SafeArt.Dial);
    private static readonly Lazy<Sprite> _safeBody = Make("safe_body", PictureSize, SafeArt.Body);
    private static readonly Lazy<Sprite> _flash = Make("tile_flash", PictureSize, EffectArt.Flash);
    private static readonly Lazy<Sprite> _glow = Make("glow", PictureSize, EffectArt.Glow);

    private static readonly Lazy<Sprite>[] _all =
    [
        _emptySlot, _menu, _close, _restart, _home, _play, _pause, _lock, _lockedTarget, _chevron, _trash, _trashBody, _trashLid, _coin, _star,
        _hourglass, _finger, _boosterW, _boosterM, _boosterV, _boosterOwned, _boosterVideo, _boosterLocked, _safe, _safeDial, _flash, _glow, _undo,
    ];

    /// <summary>An empty board slot (white, to be tinted), in the same face box as the tile pictures.</summary>
    public static Sprite EmptySlot => _emptySlot.Value;
    public static Sprite Menu => _menu.Value;
    public static Sprite Close => _close.Value;
    public static Sprite Restart => _restart.Value;
    public static Sprite Home => _home.Value;
    public static Sprite Play => _play.Value;
    public static Sprite Pause => _pause.Value;
    public static Sprite Lock => _lock.Value;
    /// <summary>A curved arrow going back: the undo button's icon.</summary>
    public static Sprite Undo => _undo.Value;
    /// <summary>A target of Level mode still to come: a padlock on a disc, in its own colours.</summary>
    public static Sprite LockedTarget => _lockedTarget.Value;
    public static Sprite Chevron => _chevron.Value;
    /// <summary>The whole bin; <see cref="TrashBody"/> and <see cref="TrashLid"/> are its parts in the same frame.</summary>
    public static Sprite Trash => _trash.Value;
    public static Sprite TrashBody => _trashBody.Value;
    public static Sprite TrashLid => _trashLid.Value;
    public static Sprite Coin => _coin.Value;
    public static Sprite Star => _star.Value;
    public static Sprite Hourglass => _hourglass.Value;
    /// <summary>A pointing hand; the fingertip is at about (0.42, 0.05) of the picture from the top left.</summary>
    public static Sprite Finger => _finger.Value;
    /// <summary>Booster W: removes the two smallest tiles.</summary>
    public static Sprite BoosterW => _boosterW.Value;
    /// <summary>Booster M: removes four random tiles.</summary>
    public static Sprite BoosterM => _boosterM.Value;
    /// <summary>Booster V: clears the board.</summary>
    public static Sprite BoosterV => _boosterV.Value;
    /// <summary>A booster button's face while the player owns at least one.</summary>
    public static Sprite BoosterOwnedFace => _boosterOwned.Value;
    /// <summary>A booster button's face while none is owned and a video offers one.</summary>
    public static Sprite BoosterVideoFace => _boosterVideo.Value;
    /// <summary>A booster button's face below its unlock level.</summary>
    public static Sprite BoosterLockedFace => _boosterLocked.Value;
    public static Sprite SafeDoor => _safe.Value;
    /// <summary>The safe's dial, centred in its picture, to be turned on top of <see cref="SafeDoor"/>.</summary>
    public static Sprite SafeDial => _safeDial.Value;
    /// <summary>The open safe's cabinet, the same size as <see cref="SafeDoor"/>.</summary>
    public static Sprite SafeBody => _safeBody.Value;
    /// <summary>A white glow round a tile's face, to be drawn <see cref="FlashSpread"/> times the tile picture's size.</summary>
    public static Sprite Flash => _flash.Value;
    public const float FlashSpread = EffectArt.FlashSpread;
    /// <summary>A soft white disc.</summary>
    public static Sprite Glow => _glow.Value;

    /// <summary>Every picture, for previews and checks.</summary>
    public static IReadOnlyList<Sprite> All => [.. _all.Select(lazy => lazy.Value)];

    /// <summary>Draws every picture now, in parallel, so that none is drawn in the middle of play.</summary>
    public static void Preload() => Parallel.ForEach(_all, AssetWorkers.Options, lazy => _ = lazy.Value);

    private static Lazy<Sprite> Make(string name, int size, Action<SpriteCanvas> draw) => new(() =>
    {
        var canvas = new SpriteCanvas(size, size);
        draw(canvas);
        return canvas.ToSprite(name);
    });
}
