/*
 * Keeps the three booster buttons in step with the counts in the preference store and decides what
 * a press does. The count setters write the store and then redraw the buttons through
 * CheckAndActivateBoosters, which also runs at Start and when the board asks for a refresh through
 * IBoardBoosters. Presses meet in PressBooster, which checks the Classic level first, then the
 * count, then the board, before the mode's manager uses a booster. Button arrays, unlock levels
 * and presses share one index: 0 for W, 1 for M, 2 for V.
 */
using Vinto.Board;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Economy;

/// <summary>
/// The three boosters of a mode scene: W removes the two smallest tiles, M four random tiles, V the whole board.
/// Owned boosters are spent by their buttons; with none left a buy panel offers packs for coins or a video.
/// </summary>
public sealed partial class BoosterController : SingletonBehaviour<BoosterController>, IBoardBoosters
{
    public AudioSource? buyCoinSource;
    public Button?[] boosterButtons = new Button?[3];
    public Sprite?[] BoosterActiveSprites = new Sprite?[3];
    public Sprite?[] BoosterVideoSprites = new Sprite?[3];
    public Text?[] BoosterCntTexts = new Text?[3];
    /// <summary>The lock and unlock level over each button, shown until the button gets another look.</summary>
    public GameObject?[] boosterLockedMarks = new GameObject?[3];
    public GameObject? victoriousBooster1VideoLeftImage;
    public GameObject? infoBoosterScreen;
    public List<GameObject> infoBoosterSingleScreens = [];
    public GameObject? globalRankClosed;
    public GameObject? globalRankOpen;
    public int[] boostLastUsedLevels = [0, 0, 0];
    /// <summary>
    /// Classic's thresholds only; compare levels with the WBoosterLevel family below, which gives 1
    /// in the modes where AllUnlocked holds.
    /// </summary>
    public int wBoosterLevel = 5;
    public int mBoosterLevel = 8;
    public int vBoosterLevel = 12;
    public int victoriousBoosterVideoCnt;

    private int Mode => Preferences.GameMode.Read(Host.Prefs);
    private BoardManager? Manager => ModeManagers.InPlay(Host);
    /// <summary>The level of the game in play, which unlocks Classic's boosters.</summary>
    private int PlayerLevel => Manager?.currentLevel ?? 1;
    private bool AllUnlocked => Mode is GameModes.Levels or GameModes.TimeChallenge;

    public int WBoosterLevel => AllUnlocked ? 1 : wBoosterLevel;
    public int MBoosterLevel => AllUnlocked ? 1 : mBoosterLevel;
    public int VBoosterLevel => AllUnlocked ? 1 : vBoosterLevel;

    public int GetWBoosterCount() => Preferences.BoosterWCount.Read(Host.Prefs);
    public int GetMBoosterCount() => Preferences.BoosterMCount.Read(Host.Prefs);
    public int GetVBoosterCount() => Preferences.BoosterVCount.Read(Host.Prefs);

    public void SetWBoosterCount(int cnt) => SetCount(Preferences.BoosterWCount, cnt);
    public void SetMBoosterCount(int cnt) => SetCount(Preferences.BoosterMCount, cnt);
    public void SetVBoosterCount(int cnt) => SetCount(Preferences.BoosterVCount, cnt);

    /// <summary>
    /// Registers under the interface during awake, so the service is in place before this
    /// component's own Start.
    /// </summary>
    protected override void OnSingletonAwake() => Host.Services.Register<IBoardBoosters>(this);

    protected override void Start() => CheckAndActivateBoosters();

    int[] IBoardBoosters.LastUsedLevels
    {
        get => boostLastUsedLevels;
        set => boostLastUsedLevels = value;
    }

    int IBoardBoosters.UnlockLevel(int booster) => booster switch { 0 => WBoosterLevel, 1 => MBoosterLevel, _ => VBoosterLevel };

    Button? IBoardBoosters.ButtonOf(int booster) => booster >= 0 && booster < boosterButtons.Length ? boosterButtons[booster] : null;

    void IBoardBoosters.Refresh() => CheckAndActivateBoosters();

    void IBoardBoosters.CloseInfoScreens()
    {
        ButtonInfoScreenClose();
        ButtonInfoSingleScreenClose();
    }

    void IBoardBoosters.ShowGlobalRank() => ShowGlobalRankAnim();

    /// <summary>Shows each button as owned (with its count), as offered for a video, or leaves a locked one as it is.</summary>
    public void CheckAndActivateBoosters()
    {
        var mode = Mode;
        if (mode == GameModes.MainMenu) return;
        int[] counts = [GetWBoosterCount(), GetMBoosterCount(), GetVBoosterCount()];
        int[] unlock = [WBoosterLevel, MBoosterLevel, VBoosterLevel];
        var level = PlayerLevel;
        for (var i = 0; i < 3; i++)
        {
            // Ownership is tested before the level, so an owned booster shows its count in Classic
            // even below its unlock level.
            if (counts[i] > 0)
            {
                ShowPicture(i, BoosterActiveSprites[i]);
                ShowBadge(i, counts[i]);
            }
            else if (mode == GameModes.Classic)
            {
                // At level 7 with nothing owned and the default thresholds, W (5) goes on to the
                // video look, while M (8) and V (12) keep their picture, badge and lock mark.
                if (level < unlock[i]) continue;
                ShowPicture(i, BoosterVideoSprites[i]);
                ShowBadge(i, null);
            }
            else
            {
                // All three are unlocked here: with none owned the button offers the video, also after the last is spent.
                ShowPicture(i, BoosterVideoSprites[i]);
                ShowBadge(i, null);
            }
        }
    }

    public void ButtonW() => PressBooster(0);
    public void ButtonM() => PressBooster(1);
    public void ButtonV() => PressBooster(2);

    private void PressBooster(int index)
    {
        var count = index switch { 0 => GetWBoosterCount(), 1 => GetMBoosterCount(), _ => GetVBoosterCount() };
        var unlockLevel = index switch { 0 => WBoosterLevel, 1 => MBoosterLevel, _ => VBoosterLevel };
        // The level comes before the count: in Classic a locked booster opens its info panel even
        // when some are owned.
        if (Mode == GameModes.Classic && PlayerLevel < unlockLevel)
        {
            OpenInfoPanel(index);
            return;
        }
        if (Manager is not { } manager) return;
        if (count <= 0)
        {
            switch (index)
            {
                case 0: manager.OpenWBoosterBuyPanel(); break;
                case 1: manager.OpenMBoosterBuyPanel(); break;
                default: manager.OpenVBoosterBuyPanel(); break;
            }
            manager.OnBoosterBuyPanelOpened();
            return;
        }
        // Leaves before anything is spent, so a press on an empty board costs no booster.
        if (manager.isBoardEmpty()) return;
        // The new count comes from the value read at the start of the press: 3 becomes 2. Spending
        // the last one stores 0, and the setter's redraw then turns the button to its video look.
        switch (index)
        {
            case 0: manager.UseOwnedBooster(0); SetWBoosterCount(count - 1); break;
            case 1: manager.UseOwnedBooster(1); SetMBoosterCount(count - 1); break;
            default: manager.UseOwnedBooster(2); SetVBoosterCount(count - 1); break;
        }
    }

    /// <summary>
    /// The write must come first, because the redraw reads the counts back from the store. No range
    /// is enforced here; zero and below are treated as none owned.
    /// </summary>
    private void SetCount(IntPreference key, int cnt)
    {
        key.Write(Host.Prefs, cnt);
        CheckAndActivateBoosters();
    }

    private void ShowPicture(int index, Sprite? picture)
    {
        // Without a picture the lock mark stays too, so the button keeps its whole earlier look.
        if (picture is null) return;
        if (boosterButtons[index]?.GetComponent<Image>() is { } image) image.Sprite = picture;
        boosterLockedMarks[index]?.SetActive(false);
    }

    private void ShowBadge(int index, int? count)
    {
        if (BoosterCntTexts[index] is not { } badge) return;
        // Switches the text's parent where there is one, so everything under that parent shows and
        // hides with the number. A null count hides it; a count of 0 would show it.
        var holder = badge.Transform.Parent?.GameObject ?? badge.GameObject;
        holder.SetActive(count is not null);
        if (count is { } n) badge.ShowNumber(n);
    }
}
