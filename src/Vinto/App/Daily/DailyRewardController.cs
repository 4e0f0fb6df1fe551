using System.Collections;
using System.Numerics;
using Vinto.App.MainMenu;
using Vinto.App.Splash;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.App.Daily;

/// <summary>
/// The daily-reward panel: a calendar of seven days whose run goes on while the player comes back every day, the
/// claim that pays the day's coins ten per frame, and the coins that fly from the day's picture to the counter.
/// </summary>
public sealed partial class DailyRewardController : SingletonBehaviour<DailyRewardController>
{
    public const int CoinStep = 10;
    /// <summary>
    /// Only for show: the sum paid comes from coinRewards, and fewer coins fly when the pool holds
    /// fewer.
    /// </summary>
    public const int FlyingCoinsPerClaim = 10;

    public List<int> coinRewards = [];
    public List<Text> coinText = [];
    public List<GameObject> successPanels = [];
    public List<GameObject> passiveDayPanels = [];
    public List<GameObject> rewardImages = [];
    public GameObject? videoInfoPanel;
    public GameObject? rewardContainer;
    public GameObject? buttonContainer;
    public GameObject? x2CoinButton;
    public Button? claimButton;
    public GameObject? continueButton;
    public GameObject? dailyRewardPanel;
    public GameObject? coinPanel;
    public ObjectTemplate? coinTemplate;
    public GameObject? target;
    public int maxCoins = 10;
    /// <summary>
    /// Holds idle coins only; one in flight is out of the queue until its arrival puts it back.
    /// </summary>
    public Queue<GameObject> coinsQueue = new();
    public float minAnimDuration = 0.5f;
    public float maxAnimDuration = 1f;
    public Ease easeType = Ease.InOutQuad;
    public float spread = 60f;
    public Vector3 targetPosition;
    /// <summary>The marks of a broken run start after this day.</summary>
    public int onlineDayIndex;
    /// <summary>Seconds the panel stays after the coins are paid.</summary>
    public float closeDelaySeconds = 3f;

    /// <summary>True from the claim until the panel closes; the coins are being paid.</summary>
    public bool IsClaiming { get; private set; }

    /// <summary>Coins of the claim not paid yet, and the calendar day that follows it until it is stored.</summary>
    private int _owed;
    private int? _dayAfterClaim;

    protected override void OnSingletonAwake()
    {
        // Read once, so coins keep flying to this point even if the target moves later; without a
        // target the field keeps its preset value.
        if (target is not null) targetPosition = target.Transform.Position;
        PrepareCoins();
    }

    protected override void Start() => SetPrizeUI();

    /// <summary>
    /// A claim cut short (the window closed, the scene changed) is paid in full at once: the day is already marked
    /// as claimed, so nothing of it may be left unpaid.
    /// </summary>
    protected override void OnDisable() => FinishClaim();

    protected override void OnApplicationQuit() => FinishClaim();

    /// <summary>
    /// Covers a component destroyed before ClaimReward reaches its own reset.
    /// </summary>
    protected override void OnDestroy() => IsClaiming = false;

    /// <summary>
    /// Each call adds maxCoins more to the queue. Without a template or panel the pool stays empty,
    /// and a claim pays without flying coins.
    /// </summary>
    public void PrepareCoins()
    {
        if (coinTemplate is null || dailyRewardPanel is null) return;
        for (var i = 0; i < maxCoins; i++)
        {
            var coin = coinTemplate.Instantiate(dailyRewardPanel.Transform);
            coin.SetActive(false);
            coinsQueue.Enqueue(coin);
        }
    }

    public void SetPrizeUI()
    {
        for (var i = 0; i < coinRewards.Count && i < coinText.Count; i++)
            coinText[i].ShowNumber(coinRewards[i]);
        var last = Preferences.LastOnlineDate.Read(Host.Prefs);
        var calendar = new DailyCalendar(ShellServices.Of(Host).Clock);
        if (calendar.Standing(last) is DailyStanding.ClaimedToday or DailyStanding.ClaimedYesterday)
        {
            var day = Preferences.OnlineDayIndex.Read(Host.Prefs);
            for (var i = 0; i < successPanels.Count; i++) successPanels[i].SetActive(i < day);
            for (var i = 0; i < passiveDayPanels.Count; i++) passiveDayPanels[i].SetActive(i > day);
        }
        else
        {
            foreach (var mark in successPanels) mark.SetActive(false);
            for (var i = 0; i < passiveDayPanels.Count; i++) passiveDayPanels[i].SetActive(i > onlineDayIndex);
        }
    }

    /// <summary>
    /// Presses are ignored until the flag clears, which is after the closing delay and not when the
    /// last coin is paid.
    /// </summary>
    public void ClaimRewardOkButton()
    {
        if (IsClaiming) return;
        StartCoroutine(ClaimReward);
    }

    public void closeNoMoreVideoPanel()
    {
        rewardContainer?.SetActive(true);
        buttonContainer?.SetActive(true);
        videoInfoPanel?.SetActive(false);
    }

    private IEnumerator ClaimReward()
    {
        IsClaiming = true;
        if (claimButton is not null) claimButton.Interactable = false;
        // Collected is collected: the panel closes by itself once the coins have flown.
        SetLaterPressable(false);
        var menu = Host.Singletons.Get<MainMenuController>();
        coinPanel?.SetActive(true);
        if (Host.Singletons.Get<Utility>() is { sfxOn: true } sound) sound.gainCoinSound?.Play();
        if (menu is not null) menu.LastOnlineDate = "";
        else Preferences.LastOnlineDate.Write(Host.Prefs, new DailyCalendar(ShellServices.Of(Host).Clock).TodayText);

        var day = Math.Clamp(Preferences.OnlineDayIndex.Read(Host.Prefs), 0, Math.Max(0, coinRewards.Count - 1));
        if (day < rewardImages.Count) AddCoins(rewardImages[day].Transform.Position, FlyingCoinsPerClaim);
        var amount = day < coinRewards.Count ? coinRewards[day] : 0;
        _owed = amount / CoinStep * CoinStep;
        _dayAfterClaim = DailyCalendar.NextDay(day);
        Log.Info($"Daily reward of day {day + 1}: {_owed} coins");
        while (_owed > 0)
        {
            Pay(CoinStep);
            yield return Wait.EndOfFrame;
        }
        StoreDayAfterClaim();

        yield return Wait.Seconds(closeDelaySeconds);
        IsClaiming = false;
        SetLaterPressable(true);
        menu?.CloseDailyRewardPanel();
    }

    private void Pay(int coins)
    {
        coins = Math.Min(coins, _owed);
        _owed -= coins;
        if (Host.Singletons.Get<MainMenuController>() is { } menu) menu.Coins = Vinto.Board.Saturating.Add(menu.Coins, coins);
        else
        {
            Preferences.Coins.Write(Host.Prefs, Vinto.Board.Saturating.Add(Preferences.Coins.Read(Host.Prefs), coins));
            Host.Prefs.Flush();
        }
    }

    private void StoreDayAfterClaim()
    {
        if (_dayAfterClaim is not { } next) return;
        _dayAfterClaim = null;
        if (Host.Singletons.Get<MainMenuController>() is { } menu) menu.OnlineDayIndex = next;
        else Preferences.OnlineDayIndex.Write(Host.Prefs, next);
        Host.Prefs.Flush();
    }

    private void FinishClaim()
    {
        if (_owed == 0 && _dayAfterClaim is null) return;
        if (_owed > 0) Log.Info($"The daily reward's last {_owed} coins are paid at once: the claim was cut short");
        Pay(_owed);
        StoreDayAfterClaim();
        IsClaiming = false;
    }

    private void SetLaterPressable(bool pressable)
    {
        if (continueButton?.GetComponent<Button>() is { } later) later.Interactable = pressable;
    }
}
