using System.Collections;
using System.Globalization;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Services;

namespace Vinto.Board;

/// <summary>
/// The game-over panel of a scoring mode: score, best score, graded title, the mode's offers and the shareable card.
/// Each mode's controller says whose game it shows and which offers it makes.
/// </summary>
public abstract class GameOverPanelController : Component
{
    public Text? gameOverPanelScoreText;
    public Text? gameOverPanelShareScoreText;
    public Text? gameOverPanelBestScoreText;
    public Text? TitleText;
    public GameObject? screenShareObject;
    public Color shareColor1, shareColor2, shareColor3, shareColor4;
    public Color dareToBeatTextColor1, dareToBeatTextColor2, dareToBeatTextColor3, dareToBeatTextColor4;
    public Text? dareToBeatText;
    public Image? backImage;
    public float x, y, width, height;
    /// <summary>Tells the player where the shared picture went.</summary>
    public Text? shareInfoText;
    /// <summary>Shown in place of the best score's caption when this game set a new best.</summary>
    public GameObject? newBestBadge;
    public GameObject? bestCaption;

    /// <summary>The manager whose game the panel shows; null until the controller has started.</summary>
    protected abstract BoardManager? Manager { get; }

    /// <summary>The score of that game.</summary>
    protected abstract int GameScore { get; }

    /// <summary>The analytics event of the share button.</summary>
    protected abstract string ShareEventName { get; }

    /// <summary>Looks up the manager when the controller starts.</summary>
    protected abstract void FindManager();

    /// <summary>Shows or hides the mode's offers (the continue, the extra time).</summary>
    protected abstract void ShowOffers();

    /// <summary>Shows what the mode reports beside the score; Level mode its level and stage.</summary>
    protected virtual void ShowModeResults() { }

    protected override void Start()
    {
        FindManager();
        backImage = screenShareObject?.GetComponent<Image>();
        SetUI();
    }

    protected override void OnEnable()
    {
        Log.Debug($"{GetType().Name}: script was enabled");
        SetUI();
    }

    protected override void OnDisable() => Log.Debug($"{GetType().Name}: script was disabled");

    /// <summary>The title key that grades the biggest number.</summary>
    public static string TitleKey(int biggest) => biggest switch
    {
        >= 20 => "MARVELOUS!",
        >= 16 => "SUPERB!",
        >= 10 => "GOOD STUFF!",
        >= 1 => "NOT BAD!",
        _ => "IMPOSSIBLE!",
    };

    public void SetUI()
    {
        if (Manager is not { } manager) return;
        if (shareInfoText is not null)
        {
            shareInfoText.GetComponent<LocalizedText>()?.Set("");
            shareInfoText.Value = "";
        }
        ShowOffers();
        ShowModeResults();
        gameOverPanelScoreText?.ShowNumber(GameScore);
        gameOverPanelShareScoreText?.ShowNumber(GameScore);
        if (gameOverPanelBestScoreText is not null) gameOverPanelBestScoreText.ShowNumber(manager.highScore);
        if (TitleText is not null) TitleText.Value = TitleKey(manager.GetBiggestTileNumber()).Localize();
        ShowNewBest(manager.IsNewBest);
        var (back, dare) = manager.themeNumber switch
        {
            1 => (shareColor1, dareToBeatTextColor1),
            2 => (shareColor2, dareToBeatTextColor2),
            3 => (shareColor3, dareToBeatTextColor3),
            _ => (shareColor4, dareToBeatTextColor4),
        };
        if (backImage is not null) backImage.Color = back;
        if (dareToBeatText is not null) dareToBeatText.Color = dare;
    }

    private void ShowNewBest(bool newBest)
    {
        bestCaption?.SetActive(!newBest);
        if (newBestBadge is null) return;
        newBestBadge.SetActive(newBest);
        if (newBest) newBestBadge.Transform.PunchScale(new System.Numerics.Vector3(0.25f, 0.25f, 0), 0.5f, vibrato: 5);
    }

    /// <summary>What the saved score card is called, before its date: "vinto-score-2026-12-25-1530.png".</summary>
    public const string PictureName = "vinto-score";

    public void ShareScore()
    {
        ServiceHub.Of(Host).SendEvent(ShareEventName);
        Log.Debug("ShareScore0 clicked" + Time.UnscaledTime.ToString(CultureInfo.InvariantCulture));
        if (screenShareObject is not null) CaptureTransform(PictureName, screenShareObject.Transform);
        Log.Debug("ShareScore1 clicked" + Time.UnscaledTime.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Captures the screen area of the rectangle at the end of the frame and shares it.</summary>
    public void CaptureTransform(string filename, Transform rectTransform)
    {
        var area = ShareArea(rectTransform);
        StartCoroutine(Capture(area));
    }

    /// <summary>The captured rectangle: its size rounded (halves to even), starting half of it left of and below the position.</summary>
    public static (int X, int Y, int W, int H) ShareArea(Transform rectTransform)
    {
        var size = rectTransform.SizeDelta;
        var w = (int)Math.Round(size.X, MidpointRounding.ToEven);
        var h = (int)Math.Round(size.Y, MidpointRounding.ToEven);
        var position = rectTransform.Position;
        return ((int)(position.X - w / 2), (int)(position.Y - h / 2), w, h);
    }

    private IEnumerator Capture((int X, int Y, int W, int H) area)
    {
        yield return Wait.EndOfFrame;
        ServiceHub.Of(Host).ShareScoreCard(new RectF(area.X, area.Y, area.W, area.H), PictureName, shareInfoText);
    }
}
