/*
 * Places a leaderboard button in a test scene and follows its script through the first timed check
 * and a sign-in. The script reports the sign-in state in two places, the "gpgs_signed_in"
 * preference and the opacity of image and text.
 */
using System.Numerics;
using Vinto.Engine;
using Vinto.Services.GameServices;
using Vinto.Tests.Services.Ads;
using Vinto.Ui;

namespace Vinto.Tests.Services.GameServices;

public class LeaderboardButtonTests
{
    private static readonly Color ImageColour = new(0.2f, 0.5f, 0.9f);
    private static readonly Color TextColour = new(1f, 0.9f, 0.3f);

    /// <summary>
    /// The script is added before its children exist and nothing here assigns lbImage or lbText, so
    /// it has to find them itself after the scene is built.
    /// </summary>
    private static void BuildButton(Transform canvas)
    {
        var button = UiKit.Node("LeaderboardButton", canvas, new Vector2(600, 1200), new Vector2(100, 100));
        button.AddComponent<LeaderboardButtonScript>();
        UiKit.Box("Image", button.Transform, new Vector2(600, 1200), new Vector2(80, 80), ImageColour);
        UiKit.Label("Text", button.Transform, new Vector2(600, 1150), new Vector2(100, 30), "Top", Vinto.Ui.Type.TypeScale.Caption, TextColour);
    }

    [Fact]
    public void It_checks_a_second_after_start_and_at_each_sign_in_and_shows_and_stores_the_state()
    {
        using var game = new ServicesGame(frameTime: 0.1f, sceneContent: BuildButton);
        var script = game.Host.Scenes.ActiveScene!.Roots[0].GetComponentInChildren<LeaderboardButtonScript>()!;

        // With frames of 0.1 seconds, nothing may be stored at 0.8 seconds, and the first check
        // must have run by 1.0.
        game.Headless.StepSeconds(0.8f);
        Assert.False(game.Prefs.HasKey("gpgs_signed_in"));
        game.Headless.StepSeconds(0.2f);
        // The fallback of -1 tells a stored 0, meaning signed out, from a key that was never
        // written.
        Assert.Equal(0, game.Prefs.GetInt("gpgs_signed_in", -1));
        Assert.Equal(ImageColour with { A = 0.6f }, script.lbImage!.Color);
        Assert.Equal(TextColour with { A = 0.6f }, script.lbText!.Color);

        // A sign-in shows at once, without waiting for the next check.
        game.GameCenter.InitManaged();
        // No frame runs after InitManaged, so preference and colours must have changed inside that
        // call.
        Assert.Equal(1, game.Prefs.GetInt("gpgs_signed_in"));
        Assert.Equal(ImageColour, script.lbImage.Color);
        Assert.Equal(TextColour, script.lbText.Color);
    }
}
