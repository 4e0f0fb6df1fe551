using System.Collections;
using System.Numerics;
using Vinto.App.ServiceScreens;
using Vinto.Engine;

namespace Vinto.App.Gallery;

/// <summary>
/// What a gallery shot can do to reach its screen: load scenes, set stored values before they start, click
/// buttons through the real hit testing and find the scenes' components.
/// </summary>
public sealed class GalleryStage(GameHost host, ScriptedInput pointer)
{
    public GameHost Host { get; } = host;
    public PreferenceStore Prefs => Host.Prefs;

    /// <summary>Loads a scene, with none of the service screens (which outlive scenes) left open over it.</summary>
    public IEnumerator Load(string scene)
    {
        Find<LeaderboardScreen>()?.Close();
        Find<AchievementsScreen>()?.Close();
        Find<SponsorScreen>()?.Close();
        Find<Documents.DocumentReader>()?.Close();
        // A tile held by the shot before is put back (the right button calls a drag off) and the pointer let go:
        // no scene starts under a pressed pointer.
        if (pointer.IsDown)
        {
            pointer.PressSecondary();
            yield return null;
            pointer.Release();
            yield return null;
        }
        Host.Scenes.LoadScene(scene);
        yield return null;
        yield return null;
    }

    /// <summary>Presses and releases the pointer over the centre of the active object of this name.</summary>
    public IEnumerator Click(string name)
    {
        var target = Find(name) ?? throw new InvalidOperationException($"There is no active '{name}' to click.");
        var p = target.Transform.Position;
        pointer.MoveTo(new Vector2(p.X, p.Y));
        yield return null;
        pointer.Press();
        yield return null;
        pointer.Release();
        yield return null;
    }

    /// <summary>Presses the pointer on one point and moves it to another over a few frames; it stays pressed.</summary>
    public IEnumerator Hold(Vector2 from, Vector2 to)
    {
        pointer.MoveTo(from);
        yield return null;
        pointer.Press();
        yield return null;
        for (var i = 1; i <= 6; i++)
        {
            pointer.MoveTo(Vector2.Lerp(from, to, i / 6f));
            yield return null;
        }
    }

    public T Get<T>() where T : Component =>
        Find<T>() ?? throw new InvalidOperationException($"The scene has no active {typeof(T).Name}.");

    public T? Find<T>() where T : Component =>
        Host.RootObjects.Select(root => root.GetComponentInChildren<T>()).FirstOrDefault(found => found is not null);

    /// <summary>The active object of this name, searched from every root.</summary>
    public GameObject? Find(string name) => Host.FindActiveByName(name);
}
