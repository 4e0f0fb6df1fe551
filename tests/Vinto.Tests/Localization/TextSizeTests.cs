using System.Numerics;
using Vinto.App.Shell;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Engine.Raylib;
using Vinto.Scenes;
using Vinto.Scenes.Levels;
using Vinto.Tests.Shell;
using Vinto.Tests.Support;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Tests.Localization;

/// <summary>
/// Every text of every screen, drawn as the window draws it when the game first opens on a 1080p screen, is at
/// least as big as a caption, and a caption there is big enough to read.
/// </summary>
public class TextSizeTests
{
    /// <summary>The smallest em, in pixels, a desktop interface sets its small print in.</summary>
    private const float SmallestEmPixels = 13;

    /// <summary>Window pixels per canvas unit at the window the game opens in on a monitor 1080 pixels high.</summary>
    private static float DefaultWindowScale => 1080 * new WindowOptions().InitialHeightShare / BoardLayout.Canvas.Y;

    private static readonly string[] Scenes =
        [SplashSceneBuilder.SceneName, MainMenuSceneBuilder.SceneName, ClassicSceneBuilder.SceneName, TimeChallengeSceneBuilder.SceneName, LevelsSceneBuilder.SceneName];

    [Fact]
    public void A_caption_reads_at_the_default_window()
    {
        foreach (var weight in new[] { FontWeight.Regular, FontWeight.Bold })
        {
            var em = TypeScale.Caption.Size * DefaultWindowScale * TypefaceRenderer.Face(weight).EmPerSize;
            Assert.True(em >= SmallestEmPixels, $"a {weight} caption is {em:0.0} px to the em at the default window");
        }
        Assert.Equal(TypeScale.Caption.Size, TypeScale.Sizes.Min());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("tr")]
    public void No_text_of_any_screen_is_drawn_below_a_caption(string language)
    {
        using var game = new ShellGame(preferences: p =>
        {
            p.SetString("selectedLanguageCode", language);
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
            p.SetInt("isALMTutorialShown", 1);
        }, deviceLanguage: language);
        game.Host.Renderer = new TypefaceRenderer();
        game.Prefs.SetString("LastOnlineDate", Vinto.App.Daily.DailyCalendar.DateText(game.Clock.Now.Date));
        // In window pixels: a caption's size, and never less than the readable em.
        var smallest = MathF.Max(TypeScale.Caption.Size * DefaultWindowScale, SmallestEmPixels / TypefaceRenderer.Face(FontWeight.Regular).EmPerSize);
        var problems = new List<string>();
        foreach (var scene in Scenes)
        {
            game.Load(scene, frames: 3);
            if (scene == MainMenuSceneBuilder.SceneName)
            {
                // The credits panel is made when it opens.
                game.Click("SettingsButton");
                game.Click("CreditsButton");
            }
            foreach (var (path, value, size) in DrawnSizes(game.Host))
            {
                var pixels = size * DefaultWindowScale;
                if (pixels < smallest - 0.01f) problems.Add($"{scene}: {path} \"{value}\" is drawn at {pixels:0.0} px, the smallest allowed {smallest:0.0} px");
            }
        }
        problems = [.. problems.Distinct()];
        Assert.True(problems.Count == 0, $"{language}: {problems.Count} texts are smaller than a caption:\n" + string.Join("\n", problems));
    }

    /// <summary>Each text, shown or not, as its own drawing sizes it in its box (best fit included), in canvas units.</summary>
    private static IEnumerable<(string Path, string Value, float Size)> DrawnSizes(GameHost host)
    {
        var objects = host.RootObjects.SelectMany(Tree).ToList();
        foreach (var go in objects)
        {
            go.GetComponent<LocalizedText>()?.Refresh();
            go.GetComponent<PanelText>()?.Refresh();
            go.GetComponent<ParagraphText>()?.Refresh();
        }
        var recorder = new SizeRecorder();
        foreach (var go in objects)
        {
            if (go.GetComponent<Text>() is not { Value.Length: > 0 } label) continue;
            recorder.Size = null;
            label.Draw(recorder, label.Transform.WorldRect, 1, 0, Color.White, 1);
            if (recorder.Size is { } size) yield return (PathOf(go), label.Value, size);
        }
    }

    private sealed class SizeRecorder : IRenderer
    {
        private readonly TypefaceRenderer _measure = new();
        public float? Size;

        public void BeginFrame(Color background) { }
        public void FillRect(RectF rect, Color color, float cornerRadius, float rotation) { }
        public void DrawSprite(Sprite sprite, RectF rect, Color tint, float rotation) { }
        public void DrawText(string text, RectF rect, float fontSize, Color color, TextAlign align, FontWeight weight) => Size = fontSize;
        public Vector2 MeasureText(string text, float fontSize, FontWeight weight) => _measure.MeasureText(text, fontSize, weight);
        public void EndFrame() { }
    }

    private static IEnumerable<GameObject> Tree(GameObject go) => go.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(go);

    private static string PathOf(GameObject go) =>
        go.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + go.Name : go.Name;
}
