/*
 * Plays the daily reward through the main menu with a clock the test controls. Player builds a
 * game that is ready for rewards, VisitMenu loads the menu, which decides whether to offer one,
 * and Claim collects it and waits for the panel to close. The state that carries over between
 * visits is in the preferences: "LastOnlineDate" for the last claim, "OnlineDayIndex" for the
 * place in the calendar and "coins" for the balance. Tests that change the current culture put it
 * back in a finally block, so that later tests on the thread are not affected.
 */
using Vinto.App.Daily;
using Vinto.Engine;
using Vinto.Scenes;
using Vinto.Tests.Services.Analytics;

namespace Vinto.Tests.Shell;

/// <summary>The daily reward across days: when the main menu offers it, what a claim pays and how the calendar moves on.</summary>
public sealed class DailyRewardTests
{
    /// <summary>
    /// The extra settings are applied last, so a test can add to the two preferences set here or
    /// override them.
    /// </summary>
    private static ShellGame Player(Action<PreferenceStore>? more = null) => new(p =>
    {
        p.SetInt("Gdpr_Control", 1);
        p.SetInt("isTutorialShown", 1);
        more?.Invoke(p);
    });

    /// <summary>
    /// Loading the scene again is what makes the menu look at the date anew, so each change of the
    /// clock is followed by a visit.
    /// </summary>
    private static void VisitMenu(ShellGame game) => game.Load(MainMenuSceneBuilder.SceneName, frames: 3);

    /// <summary>
    /// Returns once the coins are counted and the panel has closed, so callers can read the balance
    /// straight away. The panel must be open.
    /// </summary>
    private static void Claim(ShellGame game)
    {
        game.Click("ClaimButton");
        // The seventh day pays 50 steps of 10, one a frame, before the 3 seconds.
        game.StepSeconds(4.2f);
    }

    /// <summary>
    /// Gives one flag for each panel, in the order of the controller's list. The menu must have
    /// been visited first, as the controller is taken from its static instance.
    /// </summary>
    private static bool[] Marks(ShellGame game, Func<DailyRewardController, List<GameObject>> marks) =>
        [.. marks(DailyRewardController.instance!).Select(m => m.ActiveSelf)];

    [Fact]
    public void Seven_days_in_a_row_pay_the_calendar_in_turn_and_the_eighth_starts_it_again()
    {
        using var game = Player();
        var paid = new List<int>();
        for (var day = 0; day < 8; day++)
        {
            if (day > 0) game.NextDay();
            VisitMenu(game);
            Assert.True(game.IsShown("DailyRewardPanel"), $"no panel on day {day + 1}");
            // Days already collected in this round are marked. On the fourth pass day is 3, so the
            // first three are true; on the eighth 7 % 7 is 0 and none is.
            Assert.Equal([.. Enumerable.Range(0, 7).Select(i => i < day % 7)], Marks(game, d => d.successPanels));
            var before = game.Prefs.GetInt("coins");
            Claim(game);
            // The new balance is read from the flushed preferences, so a payment that was never
            // saved would count as nothing.
            paid.Add(game.Flushed.GetInt("coins") - before);
            Assert.False(game.IsShown("DailyRewardPanel"));
        }
        Assert.Equal([.. MainMenuDailyPanel.CoinRewards, MainMenuDailyPanel.CoinRewards[0]], paid);
        // Seven claims bring the calendar back to its start, and the eighth moves it on to 1.
        Assert.Equal(1, game.Prefs.GetInt("OnlineDayIndex"));
    }

    [Fact]
    public void Once_collected_the_button_says_when_the_next_reward_comes_and_the_message_goes_again()
    {
        using var game = Player();
        VisitMenu(game);
        Claim(game);
        // From a noon start this makes it 14:15, which leaves the 9 h 45 min to midnight that the
        // message must name.
        game.Clock.Now = game.Clock.Now.AddHours(2).AddMinutes(15);

        game.Click("DailyRewardButton");
        Assert.False(game.IsShown("DailyRewardPanel"));
        Assert.True(game.IsShown("NextRewardToast"));
        Assert.Equal("Next daily reward in 9 h 45 min", game.Find("NextRewardToast").GetComponentInChildren<Text>()!.Value);

        game.StepSeconds(4f);
        Assert.False(game.IsShown("NextRewardToast"));
    }

    [Fact]
    public void The_first_reward_opens_at_day_one_with_the_other_days_marked_as_not_reached()
    {
        using var game = Player();
        VisitMenu(game);

        Assert.True(game.IsShown("DailyRewardPanel"));
        // The flag is true for a day not reached yet, so day one alone is false.
        Assert.Equal([false, true, true, true, true, true, true], Marks(game, d => d.passiveDayPanels));
        Assert.Equal(["50", "100", "150", "200", "250", "300", "500"], DailyRewardController.instance!.coinText.Select(t => t.Value));
    }

    [Fact]
    public void A_missed_day_starts_the_calendar_again_and_a_second_visit_on_the_same_day_offers_nothing()
    {
        using var game = Player();
        VisitMenu(game);
        Claim(game);
        game.NextDay();
        VisitMenu(game);
        Claim(game);
        // Two claims on consecutive days give 2, so the 0 expected after the gap can only come
        // from a restart.
        Assert.Equal(2, game.Prefs.GetInt("OnlineDayIndex"));

        VisitMenu(game);
        Assert.False(game.IsShown("DailyRewardPanel"));

        // Two days on from the last claim leaves one day without any.
        game.NextDay(2);
        VisitMenu(game);
        Assert.True(game.IsShown("DailyRewardPanel"));
        // The visit itself resets the index and saves it, before anything is claimed.
        Assert.Equal(0, game.Flushed.GetInt("OnlineDayIndex"));
        var before = game.Prefs.GetInt("coins");
        Claim(game);
        Assert.Equal(MainMenuDailyPanel.CoinRewards[0], game.Prefs.GetInt("coins") - before);
    }

    [Fact]
    public void No_reward_before_the_tutorial_is_done()
    {
        // Player is not used here because it would set "isTutorialShown", the very preference this
        // test leaves out.
        using var game = new ShellGame(p => p.SetInt("Gdpr_Control", 1));
        VisitMenu(game);
        Assert.False(game.IsShown("DailyRewardPanel"));
    }

    [Fact]
    public void An_amount_off_the_step_of_ten_pays_only_whole_tens_and_a_small_pool_flies_fewer_coins()
    {
        using var game = Player(p => p.SetInt("coins", 7));
        VisitMenu(game);
        var daily = DailyRewardController.instance!;
        // 25 pays two steps of ten and drops the last 5, so the 7 coins at the start become 27.
        // The loop below then leaves just five coins in the pool.
        daily.coinRewards[0] = 25;
        while (daily.coinsQueue.Count > 5) daily.coinsQueue.Dequeue();

        game.Click("ClaimButton");
        // The coins in flight are counted while they are still out, before any frame is stepped.
        Assert.Equal(5, game.Host.FindGameObjectsWithTag("Untagged").Count(g => g.Name == "FlyingCoin"));
        // The button is disabled by the click itself, so a second press cannot start another
        // payment.
        Assert.False(daily.claimButton!.Interactable);
        // One step of ten is paid a frame, so three frames are enough for both.
        game.Headless.Step(3);
        Assert.Equal(27, game.Flushed.GetInt("coins"));
        Assert.Equal("27", game.Find("CoinsText").GetComponent<Text>()!.Value);

        game.StepSeconds(3.3f);
        Assert.Equal(27, game.Prefs.GetInt("coins"));
        // The coins that flew must be back in the queue, ready for the next claim.
        Assert.Equal(5, daily.coinsQueue.Count);
    }

    [Theory]
    [InlineData("Later")]
    [InlineData("quit")]
    [InlineData("scene change")]
    public void A_claim_is_paid_in_full_whatever_comes_while_its_coins_are_counted(string cut)
    {
        using var game = Player();
        VisitMenu(game);
        DailyRewardController.instance!.coinRewards[0] = 500;
        game.Click("ClaimButton");
        game.Headless.Step(3);
        // 500 takes 50 steps, so after three frames the claim must be under way but unfinished.
        // Without this check the cases below might cut off nothing.
        Assert.InRange(game.Prefs.GetInt("coins"), 10, 490);

        switch (cut)
        {
            case "Later":
                // Collected: the panel closes by itself once the coins have flown, not before.
                game.Click("ContinueButton");
                Assert.True(game.IsShown("DailyRewardPanel"));
                game.StepSeconds(4.5f);
                Assert.False(game.IsShown("DailyRewardPanel"));
                break;
            case "quit":
                // Nothing is stepped after this, so the unpaid rest has to be added and saved by
                // the quit itself.
                game.Host.Quit();
                break;
            default:
                // Loading the menu anew replaces the scene that was counting. The panel stays away
                // because the day is already claimed.
                VisitMenu(game);
                Assert.False(game.IsShown("DailyRewardPanel"));
                break;
        }
        // Whichever way it was cut, the full 500 is saved and the calendar has moved on by exactly
        // one day.
        Assert.Equal(500, game.Flushed.GetInt("coins"));
        Assert.Equal(1, game.Flushed.GetInt("OnlineDayIndex"));
    }

    [Fact]
    public void Back_does_not_cut_a_claim_short()
    {
        using var game = Player();
        VisitMenu(game);
        game.Click("ClaimButton");
        game.PressBack();
        // Back is pressed while the claim runs, and the panel must stay until its own end.
        Assert.True(game.IsShown("DailyRewardPanel"));
        game.StepSeconds(3.3f);
        Assert.Equal(MainMenuDailyPanel.CoinRewards[0], game.Prefs.GetInt("coins"));
        Assert.False(game.Host.QuitRequested);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("fr-FR")]
    [InlineData("ru-RU")]
    [InlineData("")]
    public void A_claim_holds_for_the_day_whatever_the_locale_of_the_next_start(string culture)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("en-US");
            using var game = Player();
            VisitMenu(game);
            Claim(game);

            // The day was saved under en-US and is now read under another culture, where the order
            // of day and month or the separators can differ.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(culture);
            VisitMenu(game);
            Assert.False(game.IsShown("DailyRewardPanel"), "a second claim on the same day under another locale");

            game.NextDay();
            VisitMenu(game);
            Assert.True(game.IsShown("DailyRewardPanel"));
            // A stored date misread as some other day would restart the calendar and leave every
            // mark false.
            Assert.Equal([true, false, false, false, false, false, false], Marks(game, d => d.successPanels));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void An_unreadable_day_counts_as_claimed_and_coins_stop_at_the_largest_value()
    {
        using var game = Player(p =>
        {
            p.SetString("LastOnlineDate", "not a date");
            // This is 47 below int.MaxValue, less than the smallest reward of 50, so a plain
            // addition would overflow to a negative balance.
            p.SetInt("coins", 2_147_483_600);
        });
        VisitMenu(game);
        Assert.False(game.IsShown("DailyRewardPanel"), "an unreadable day gave a fresh start");

        game.NextDay();
        VisitMenu(game);
        // The bad text may block the reward for the current day only; the next day has to offer it
        // again.
        Assert.True(game.IsShown("DailyRewardPanel"), "the unreadable day kept the reward away for good");
        Claim(game);
        Assert.Equal(int.MaxValue, game.Flushed.GetInt("coins"));
    }

    /// <summary>A claim made while the clock was set days ahead: once it is right again, the reward waits at the first day.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void A_claim_dated_after_today_offers_the_reward_again_from_the_first_day(int daysAhead)
    {
        using var game = Player();
        // The clock is moved ahead for the claim and then back by the same number of days, which
        // leaves a stored day in the future.
        game.NextDay(daysAhead);
        VisitMenu(game);
        Claim(game);
        Assert.Equal(1, game.Flushed.GetInt("OnlineDayIndex"));

        game.NextDay(-daysAhead);
        VisitMenu(game);
        Assert.True(game.IsShown("DailyRewardPanel"), "a day after today kept the reward away");
        // The visit on the corrected day has already put the index back from 1 to 0.
        Assert.Equal(0, game.Flushed.GetInt("OnlineDayIndex"));
        Assert.Equal([false, false, false, false, false, false, false], Marks(game, d => d.successPanels));
        var before = game.Prefs.GetInt("coins");
        Claim(game);
        Assert.Equal(MainMenuDailyPanel.CoinRewards[0], game.Prefs.GetInt("coins") - before);

        // The run goes on from the corrected day.
        game.NextDay();
        VisitMenu(game);
        Assert.True(game.IsShown("DailyRewardPanel"));
        // Still 1 after the visit: the claim on the corrected day replaced the future date, so
        // this day follows on from it.
        Assert.Equal(1, game.Flushed.GetInt("OnlineDayIndex"));
    }

    [Fact]
    public void After_a_claim_the_button_says_when_the_next_reward_comes_under_any_later_locale()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("en-US");
            using var game = Player();
            VisitMenu(game);
            Claim(game);

            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            VisitMenu(game);
            // The message depends on the day stored under en-US being understood under de-DE.
            game.Click("DailyRewardButton");
            Assert.False(game.IsShown("DailyRewardPanel"));
            Assert.True(game.IsShown("NextRewardToast"), "the button did nothing");
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>The desktop cultures of the table; "ja-JP-era" is Japanese with the era calendar chosen.</summary>
    private static readonly string[] Desktops = ["fa-IR", "th-TH", "ar-SA", "ja-JP", "ja-JP-era", "de-DE", "en-US", "tr-TR"];

    /// <summary>
    /// "ja-JP-era" is no real culture name, so it is built by hand. A CultureInfo made with new is
    /// writable and separate, so changing its calendar does not touch the plain ja-JP.
    /// </summary>
    private static System.Globalization.CultureInfo Desktop(string name)
    {
        if (name != "ja-JP-era") return new System.Globalization.CultureInfo(name);
        var japanese = new System.Globalization.CultureInfo("ja-JP");
        japanese.DateTimeFormat.Calendar = new System.Globalization.JapaneseCalendar();
        return japanese;
    }

    public static TheoryData<string, DateTime> DesktopsAndDays
    {
        get
        {
            // Five days times eight desktops give 40 cases. The latest day is 30 December 9999
            // because the test moves on by one day, and DateTime ends with the 31st.
            var data = new TheoryData<string, DateTime>();
            // The first and last days of the calendar, the Unix epoch, the end of 32-bit Unix time, an ordinary day.
            foreach (var day in new DateTime[] { new(1, 1, 1), new(1970, 1, 1), new(2038, 1, 19), new(2027, 1, 5), new(9999, 12, 30) })
                foreach (var culture in Desktops)
                    data.Add(culture, day);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(DesktopsAndDays))]
    public void A_claim_is_written_in_the_gregorian_calendar_and_holds_for_the_day_under_every_desktop(string culture, DateTime day)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Some of these calendars do not cover all the days: the Japanese one begins in the
            // 19th century, so formatting year 1 with it throws. The claim must therefore be
            // written without the desktop's calendar.
            System.Globalization.CultureInfo.CurrentCulture = Desktop(culture);
            using var game = new ShellGame(p =>
            {
                p.SetInt("Gdpr_Control", 1);
                p.SetInt("isTutorialShown", 1);
            }, clock: FixedClock.AtLocal(day.Year, day.Month, day.Day, 12, 0));
            VisitMenu(game);
            Assert.True(game.IsShown("DailyRewardPanel"), "no first reward");
            Claim(game);
            var stored = game.Flushed.GetString("LastOnlineDate");
            // The Gregorian year is looked for in plain digits. For 2027 the Thai calendar would
            // have written 2570.
            Assert.Contains(day.Year.ToString(System.Globalization.CultureInfo.InvariantCulture), stored);

            // The same saved day is read under all the desktops, the writing one included, while
            // the clock stays on that day.
            foreach (var other in Desktops)
            {
                System.Globalization.CultureInfo.CurrentCulture = Desktop(other);
                VisitMenu(game);
                Assert.False(game.IsShown("DailyRewardPanel"), $"\"{stored}\" claimed under {culture} was offered again under {other}");
            }
            // The button says how long until the next day, also on the last day of the calendar.
            game.Click("DailyRewardButton");
            Assert.True(game.IsShown("NextRewardToast"));

            System.Globalization.CultureInfo.CurrentCulture = Desktop(culture);
            game.NextDay();
            VisitMenu(game);
            Assert.True(game.IsShown("DailyRewardPanel"), "the next day offered nothing");
            // One mark shows that the stored day was taken as yesterday; any other reading would
            // have restarted the calendar.
            Assert.Equal([true, false, false, false, false, false, false], Marks(game, d => d.successPanels));
            Claim(game);
            // In the latest case the clock now stands on 31 December 9999, and the midnight after
            // it does not fit in a DateTime. The message must appear all the same.
            game.Click("DailyRewardButton");
            Assert.True(game.IsShown("NextRewardToast"));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>What earlier versions wrote under a desktop with a calendar of its own is read in that calendar, under any desktop.</summary>
    [Theory]
    [InlineData("fa-IR")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("ja-JP-era")]
    public void A_day_written_in_another_calendar_by_an_earlier_version_is_read_in_that_calendar(string writer)
    {
        var claimed = new DateTime(2027, 1, 5);
        // The text carries the writer's own calendar: under th-TH the year 2027 is written as
        // 2570, which a Gregorian reading would place centuries ahead.
        var stored = claimed.ToString(Desktop(writer));
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            foreach (var reader in Desktops)
            {
                System.Globalization.CultureInfo.CurrentCulture = Desktop(reader);
                // A new game for each reader starts from the same stored text, so nothing one
                // reader saved can help the next.
                using var game = new ShellGame(p =>
                {
                    p.SetInt("Gdpr_Control", 1);
                    p.SetInt("isTutorialShown", 1);
                    p.SetString("LastOnlineDate", stored);
                    // Three days already collected make a misread date visible, as a restart would
                    // wipe their marks.
                    p.SetInt("OnlineDayIndex", 3);
                }, clock: FixedClock.AtLocal(2027, 1, 5, 12, 0));
                VisitMenu(game);
                Assert.False(game.IsShown("DailyRewardPanel"), $"\"{stored}\" written under {writer} was offered again under {reader}");

                game.NextDay();
                VisitMenu(game);
                Assert.True(game.IsShown("DailyRewardPanel"));
                // The run goes on with the fourth day, so the stored text was read as exactly the
                // day before.
                Assert.Equal([true, true, true, false, false, false, false], Marks(game, d => d.successPanels));
            }
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }
}
