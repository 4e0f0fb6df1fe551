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
    /// <summary>Tells the player where the shared picture went, on a bar hidden until the first share.</summary>
    public Text? shareInfoText;
    public Text? shareCopiedText;
    public GameObject? shareInfoBar;
    /// <summary>Opens the folder the shared picture went to; shown once a picture is saved.</summary>
    public Button? openFolderButton;
    /// <summary>The mode's name and the day, on the card.</summary>
    public Text? cardModeText;
    public Text? cardDateText;
    /// <summary>The local time the card is dated by.</summary>
    public Func<DateTimeOffset> clock = () => DateTimeOffset.Now;
    /// <summary>Shown in place of the best score's caption when this game set a new best.</summary>
    public GameObject? newBestBadge;
    public GameObject? bestCaption;
    /// <summary>Lays the panel out again once the mode has shown or hidden its offers.</summary>
    public Action? offersShown;

    /// <summary>The manager whose game the panel shows; null until the controller has started.</summary>
    protected abstract BoardManager? Manager { get; }

    /// <summary>The score of that game.</summary>
    protected abstract int GameScore { get; }

    /// <summary>The mode's name on the card, a key of the language tables.</summary>
    protected abstract string ModeNameKey { get; }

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
        shareInfoBar?.SetActive(false);
        openFolderButton?.GameObject.SetActive(false);
        cardModeText?.LocalizedAs(ModeNameKey);
        ShowCardDate();
        ShowOffers();
        offersShown?.Invoke();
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
        if (cardModeText is not null) cardModeText.Color = dare;
        if (cardDateText is not null) cardDateText.Color = dare.WithAlpha(dare.A * 0.8f);
    }

    /// <summary>Dates the card by the clock, as the game's language writes a day.</summary>
    private void ShowCardDate()
    {
        if (cardDateText is null) return;
        var culture = LanguageDates.CultureOf(Host.Singletons.Get<LocalizationManager>()?.CurrentLanguage?.Code);
        cardDateText.Value = LanguageDates.Day(clock(), culture);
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

    /// <summary>Opens the folder the shared pictures are saved in.</summary>
    public void OpenShareFolder() => ServiceHub.Of(Host).OpenShareFolder();

    /// <summary>Draws the card over the rectangle's area once the frame is drawn, and shares the picture.</summary>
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
        if (screenShareObject is not { } card) yield break;
        // The language may have changed since the game ended.
        ShowCardDate();
        var saved = ServiceHub.Of(Host).ShareScoreCard(card, new RectF(area.X, area.Y, area.W, area.H), PictureName, shareInfoText, shareCopiedText);
        shareInfoBar?.SetActive(true);
        openFolderButton?.GameObject.SetActive(saved);
    }
}
