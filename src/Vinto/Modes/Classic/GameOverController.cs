using System.Collections;
using System.Globalization;
using Vinto.App;
using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Modes.Classic;

/// <summary>The Classic game-over panel: score, best score, graded title, the continue offer and the shareable card.</summary>
public sealed class GameOverController : Component
{
    public GameManager? gm;
    public Text? gameOverPanelScoreText;
    public Text? gameOverPanelShareScoreText;
    public Text? gameOverPanelBestScoreText;
    public Text? TitleText;
    public GameObject? screenShareObject;
    public Color shareColor1, shareColor2, shareColor3, shareColor4;
    public Color dareToBeatTextColor1, dareToBeatTextColor2, dareToBeatTextColor3, dareToBeatTextColor4;
    public Text? dareToBeatText;
    public Image? backImage;
    public Button? RewardedAdButton;
    public float x, y, width, height;
    /// <summary>Tells the player where the shared picture went.</summary>
    public Text? shareInfoText;

    protected override void Start()
    {
        gm = Host.FindWithTag(BoardTags.GameController)?.GetComponent<GameManager>();
        if (gm is null) Log.Warning("Cannot find 'GameController' script");
        backImage = screenShareObject?.GetComponent<Image>();
        SetUI();
    }

    protected override void OnEnable()
    {
        Log.Info("GameOverController: script was enabled");
        SetUI();
    }

    protected override void OnDisable() => Log.Info("GameOverController: script was disabled");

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
        if (gm is null) return;
        if (shareInfoText is not null) shareInfoText.Value = "";
        RewardedAdButton?.GameObject.SetActive(!gm.IsRemoveTilesBoosterUsed);
        var score = gm.Score.ToString(CultureInfo.InvariantCulture);
        if (gameOverPanelScoreText is not null) gameOverPanelScoreText.Value = score;
        if (gameOverPanelShareScoreText is not null) gameOverPanelShareScoreText.Value = score;
        if (gameOverPanelBestScoreText is not null) gameOverPanelBestScoreText.Value = gm.highScore.ToString(CultureInfo.InvariantCulture);
        if (TitleText is not null) TitleText.Value = TitleKey(gm.GetBiggestTileNumber()).Localize();
        var (back, dare) = gm.themeNumber switch
        {
            1 => (shareColor1, dareToBeatTextColor1),
            2 => (shareColor2, dareToBeatTextColor2),
            3 => (shareColor3, dareToBeatTextColor3),
            _ => (shareColor4, dareToBeatTextColor4),
        };
        if (backImage is not null) backImage.Color = back;
        if (dareToBeatText is not null) dareToBeatText.Color = dare;
    }

    public void ShareScore()
    {
        ServiceHub.Of(Host).SendEvent("c_player_want_to_share_CM_result");
        Log.Info("ShareScore0 clicked" + Time.UnscaledTime.ToString(CultureInfo.InvariantCulture));
        if (screenShareObject is not null) CaptureTransform("test.png", screenShareObject.Transform);
        Log.Info("ShareScore1 clicked" + Time.UnscaledTime.ToString(CultureInfo.InvariantCulture));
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
        var message = "Beat my score! #vintogame " + GameContext.Of(Host).Settings.Links.ShareLink;
        var told = ServiceHub.Of(Host).ShareCapture(new RectF(area.X, area.Y, area.W, area.H), "testtextureImage", message);
        if (shareInfoText is not null) shareInfoText.Value = told;
    }
}
