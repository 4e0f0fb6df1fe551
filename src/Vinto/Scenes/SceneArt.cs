/*
 * Keeps one set of colours, pictures and sounds that the scene builders share through Instance.
 * Create fills the required members and leaves the nullable sprites and the music unset, so
 * builders must accept null for them.
 */
using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Scenes;

/// <summary>The pictures, colours and sounds the scene builders use, made once per process.</summary>
public sealed class SceneArt
{
    /// <summary>
    /// Create runs on the first read of Instance, and just once even if several threads ask
    /// together.
    /// </summary>
    private static readonly Lazy<SceneArt> Shared = new(Create);

    public static SceneArt Instance => Shared.Value;

    /// <summary>
    /// SplashLogo takes entries 1 to 5 for its letters and does without a style where the array is
    /// shorter.
    /// </summary>
    public required TileStyle[] TileStyles { get; init; }
    public Sprite? SlotFace { get; init; }
    public Color SlotTint { get; init; } = new(1, 1, 1, 0.12f);
    public Sprite? FlashOverlay { get; init; }
    public Sprite? MenuIcon { get; init; }
    public required Color[] ThemeBack { get; init; }
    public required Color[] ThemeText { get; init; }
    public Color Panel { get; init; } = Color.FromHex("#1E2433");
    public Color PanelText { get; init; } = Color.FromHex("#F4F1EA");
    public Color Button { get; init; } = Color.FromHex("#F2B441");
    public Color ButtonText { get; init; } = Color.FromHex("#2A2110");
    public Color SecondaryButton { get; init; } = Color.FromHex("#3A4460");
    public Color Overlay { get; init; } = new(0, 0, 0, 0.6f);
    public Color BoardFrame { get; init; } = new(0, 0, 0, 0.22f);
    /// <summary>
    /// Keyed by the source names in SoundSetup, which takes a missing key as no clip.
    /// </summary>
    public required IReadOnlyDictionary<string, AudioClip> Sounds { get; init; }
    public AudioClip? Music { get; init; }

    private static SceneArt Create()
    {
        var styles = new TileStyle[TileStyleRules.StyleCount];
        for (var i = 0; i < styles.Length; i++)
            styles[i] = new TileStyle { TextColor = Color.FromHex("#20242E") };
        return new SceneArt
        {
            TileStyles = styles,
            ThemeBack = [Color.FromHex("#1B2838"), Color.FromHex("#16353A"), Color.FromHex("#2B2140"), Color.FromHex("#3A2320")],
            ThemeText = [Color.White, Color.White, Color.White, Color.White],
            Sounds = new Dictionary<string, AudioClip>(),
        };
    }
}
