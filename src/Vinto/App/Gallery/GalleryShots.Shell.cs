using System.Collections;
using Vinto.App.Daily;
using Vinto.App.MainMenu;
using Vinto.App.Shell;
using Vinto.App.Splash;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Scenes;

namespace Vinto.App.Gallery;

/// <summary>How the gallery reaches the splash and the main menu's screens.</summary>
public static partial class GalleryShots
{
    /// <summary>A first start: the splash, then the consent question (no country service is set).</summary>
    private static IEnumerator Splash(GalleryStage stage)
    {
        Preferences.GdprControl.Write(stage.Prefs, 0);
        Preferences.IsTutorialShown.Write(stage.Prefs, 1);
        yield return stage.Load(SplashSceneBuilder.SceneName);
    }

    /// <summary>The main menu of a returning player who has had today's reward.</summary>
    private static IEnumerator MainMenu(GalleryStage stage)
    {
        Preferences.GdprControl.Write(stage.Prefs, 1);
        Preferences.Coins.Write(stage.Prefs, 1250);
        Preferences.HighScore.Write(stage.Prefs, 4820);
        Preferences.LastOnlineDate.Write(stage.Prefs, new DailyCalendar(ShellServices.Of(stage.Host).Clock).TodayText);
        Preferences.GameMode.Write(stage.Prefs, GameModes.MainMenu);
        yield return stage.Load(MainMenuSceneBuilder.SceneName);
    }

    private static IEnumerator Credits(GalleryStage stage)
    {
        yield return MainMenu(stage);
        yield return stage.Click("SettingsButton");
        yield return stage.Click("CreditsButton");
    }

    /// <summary>The first press of a service's button may only sign in; the second opens its screen.</summary>
    private static IEnumerator FromMenu(GalleryStage stage, string button, string screen)
    {
        yield return MainMenu(stage);
        for (var press = 0; press < 2 && stage.Find(screen) is null; press++)
        {
            yield return stage.Click(button);
            yield return Wait.Seconds(0.5f);
        }
    }

    private static IEnumerator DailyReward(GalleryStage stage)
    {
        yield return MainMenu(stage);
        Preferences.OnlineDayIndex.Write(stage.Prefs, 2);
        stage.Get<MainMenuController>().OpenDailyRewardPanel();
    }

    private static IEnumerator Rating(GalleryStage stage)
    {
        yield return MainMenu(stage);
        RatePanelTemplate.ratePanel.Instantiate(null);
        // Asked once: the rating would otherwise come back over the screens that follow.
        Preferences.RatingSubmitted.Write(stage.Prefs, 1);
    }

    /// <summary>Five stars with no store page set: the player is thanked.</summary>
    private static IEnumerator RatingThanks(GalleryStage stage)
    {
        yield return stage.Click("Star5");
        yield return stage.Click("Submit");
    }

    private static IEnumerator Quit(GalleryStage stage)
    {
        yield return MainMenu(stage);
        stage.Get<MainMenuController>().OpenQuitConfirmation();
    }
}
