using Vinto.App.DailyChallenge;
using Vinto.App.Shell;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Modes.Daily;

namespace Vinto.App.Statistics;

/// <summary>
/// The main menu's statistics: one mode at a time (its button goes on through the four), its counters, and a chart of
/// its last games' scores with the best one marked; the reset asks first, and keeping is the answer Enter gives.
/// </summary>
public sealed class StatisticsPanel : Component
{
    /// <summary>The captions of the rows, in their order on the screen; each is also its key.</summary>
    public static readonly string[] RowCaptions =
    [
        "Games played", "Best score", "Average of the last 20", "Highest tile", "Merges", "Longest cascade",
        "Coins won", "Coins spent", "Levels completed", "Daily streak",
    ];

    /// <summary>The modes' names on the screen, in the book's order.</summary>
    public static readonly string[] ModeCaptions = ["Classic", "Time challenge", "Levels", "Daily challenge"];

    public const string NoScore = "–";

    public Text? modeText;
    public Text?[] values = new Text?[RowCaptions.Length];
    public StatisticsChart? chart;
    public GameObject? resetQuestion;

    /// <summary>The mode shown, an index into <see cref="StatisticsBook.ModeNames"/>.</summary>
    public int ModeIndex { get; private set; }

    public string ModeName => StatisticsBook.ModeNames[ModeIndex];

    public void Open()
    {
        MenuPanelSwitch.Open(GameObject);
        Fill();
    }

    public void Close()
    {
        resetQuestion?.SetActive(false);
        MenuPanelSwitch.Close(GameObject);
    }

    public void NextMode() => ShowMode(ModeIndex + 1);

    public void ShowMode(int index)
    {
        MenuPanelSwitch.Click(Host);
        var count = StatisticsBook.ModeNames.Count;
        ModeIndex = ((index % count) + count) % count;
        Fill();
    }

    public void AskReset()
    {
        MenuPanelSwitch.Click(Host);
        resetQuestion?.SetActive(true);
    }

    public void KeepStatistics()
    {
        MenuPanelSwitch.Click(Host);
        resetQuestion?.SetActive(false);
    }

    public void ResetStatistics()
    {
        MenuPanelSwitch.Click(Host);
        StatisticsBook.Of(Host)?.Reset();
        resetQuestion?.SetActive(false);
        Fill();
    }

    public void Fill()
    {
        var book = StatisticsBook.Of(Host);
        var mode = book?.For(ModeName) ?? new ModeStatistics { Mode = ModeName };
        modeText?.GetComponent<LocalizedText>()?.Set(ModeCaptions[ModeIndex]);
        // Level mode keeps no score.
        var scored = ModeName != "levels";
        var average = StatisticsBook.Average(mode);
        var today = DailyChallengeDays.Today(Host);
        string[] shown =
        [
            Whole(mode.GamesPlayed),
            scored && mode.GamesPlayed > 0 ? Whole(mode.BestScore) : NoScore,
            scored && average is { } a ? Whole((long)Math.Round(a, MidpointRounding.AwayFromZero)) : NoScore,
            mode.GamesPlayed > 0 ? Whole(mode.HighestTile) : NoScore,
            Whole(mode.Merges),
            Whole(mode.LongestCascade),
            Whole(mode.CoinsWon),
            Whole(mode.CoinsSpent),
            Whole(mode.LevelsCompleted),
            Whole(DailyRecords.Of(Host).StreakOn(today)),
        ];
        for (var i = 0; i < values.Length; i++)
            if (values[i] is { } text) text.Value = shown[i];
        chart?.Show(scored ? mode.LastScores : [], Host);
    }

    private string Whole(long value) => LanguageNumbers.Whole(Host, value);

    private int _shownLanguage = -1;

    /// <summary>The numbers follow the language when it changes while the panel is open.</summary>
    protected override void Update()
    {
        var version = Host.Singletons.Get<LocalizationManager>()?.Version ?? -1;
        if (version == _shownLanguage) return;
        _shownLanguage = version;
        Fill();
    }
}
