using System.Collections;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.App.Gallery;

/// <summary>
/// Walks the real scenes through every screen of the gallery, in one language, and writes a PNG of each into a
/// folder; then asks the game to quit. It lives across scene loads and takes the pointer for itself, so the
/// player's mouse cannot change what is drawn.
/// </summary>
public sealed class GalleryTour : Component
{
    private readonly List<string> _missed = [];
    private IReadOnlyList<GalleryShot> _shots = [];
    private string _folder = "";
    private GalleryStage? _stage;

    /// <summary>The shots whose screen was not showing when they were taken.</summary>
    public IReadOnlyList<string> Missed => _missed;
    public bool IsDone { get; private set; }
    public int Taken { get; private set; }

    /// <summary>Starts the tour on a host whose game is installed but not started.</summary>
    public static GalleryTour Start(GameHost host, string folder, string languageCode, IReadOnlyList<GalleryShot>? shots = null)
    {
        Preferences.SelectedLanguageCode.Write(host.Prefs, languageCode);
        var pointer = new ScriptedInput();
        host.InputSource = pointer;
        var go = host.CreateObject("GalleryTour");
        host.Scenes.DontDestroyOnLoad(go);
        var tour = go.AddComponent<GalleryTour>();
        tour._shots = shots ?? GalleryShots.All;
        tour._folder = folder;
        tour._stage = new GalleryStage(host, pointer);
        Directory.CreateDirectory(folder);
        // The score cards the tour shares go beside its pictures, not among the player's own.
        Sharing.SharePlace.Of(host).Folder = Path.Combine(folder, "shared");
        tour.StartCoroutine(tour.Walk());
        return tour;
    }

    private IEnumerator Walk()
    {
        foreach (var shot in _shots)
        {
            var failure = new ShotFailure();
            yield return Guarded(shot.Prepare(_stage!), failure);
            if (failure.Exception is { } e)
            {
                _missed.Add(shot.Name);
                Log.Error($"Gallery: {shot.Name} could not be reached: {e}");
                continue;
            }
            yield return Wait.Seconds(shot.SettleSeconds);
            Take(shot);
        }
        Log.Info($"Gallery: {Taken} pictures in {_folder}" + (_missed.Count == 0 ? "" : $"; not reached: {string.Join(", ", _missed)}"));
        IsDone = true;
        Host.RequestQuit();
    }

    /// <summary>Runs a shot's routine, and the routines it waits for, so that a fault ends the shot and not the tour.</summary>
    private static IEnumerator Guarded(IEnumerator routine, ShotFailure failure)
    {
        while (failure.Exception is null)
        {
            object? current;
            try
            {
                if (!routine.MoveNext()) yield break;
                current = routine.Current;
            }
            catch (Exception e)
            {
                failure.Exception = e;
                yield break;
            }
            yield return current is IEnumerator nested ? Guarded(nested, failure) : current;
        }
    }

    private sealed class ShotFailure
    {
        public Exception? Exception { get; set; }
    }

    private void Take(GalleryShot shot)
    {
        var intruders = shot.Intruders(name => _stage!.Find(name) is not null).ToList();
        if (_stage!.Find(shot.Shows) is null || intruders.Count > 0)
        {
            _missed.Add(shot.Name);
            Log.Error($"Gallery: {shot.Name} does not show {shot.Shows}" + (intruders.Count == 0 ? "" : $" alone: {string.Join(", ", intruders)} covers it"));
        }
        Taken++;
        if (Host.Capture is not { } capture) return;
        var canvas = Host.CanvasSize;
        if (capture.CaptureCanvas(new RectF(0, 0, canvas.X, canvas.Y)) is not { } picture)
        {
            Log.Error($"Gallery: {shot.Name} could not be captured");
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(Path.Combine(_folder, shot.Name + ".png"), PngWriter.Encode(picture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _missed.Add(shot.Name);
            Log.Error($"Gallery: {shot.Name} could not be written to {_folder}: {e.Message}");
        }
    }
}
