using System.Numerics;
using Vinto.App.Keys;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Services.Ads;

namespace Vinto.App.ServiceScreens;

/// <summary>
/// Says that an achievement was unlocked: a card with its icon and name that rises in, holds a moment and fades,
/// at the scene's <see cref="AchievementToastSpot"/>. Several unlocks queue and show one after another. It takes no
/// input and blocks no pointer; it waits while a panel or a service screen lies over the spot (one it was showing
/// goes back to the head of the queue) and while the scene has no spot. Between its moves it asks for no frames,
/// only for a wake-up when its hold ends. Kept across scene loads, on the unscaled clock.
/// </summary>
public sealed partial class AchievementToast : Component
{
    public const string Heading = "Achievement unlocked";
    public const float InSeconds = 0.25f;
    public const float HoldSeconds = 3f;
    public const float OutSeconds = 0.3f;
    public const float GapSeconds = 0.2f;
    private const float Rise = 14f;

    private enum Phase { Idle, In, Hold, Out, Gap }

    private readonly List<string> _waiting = [];
    private Phase _phase;
    private double _phaseStart;
    private AchievementToastSpot? _spot;
    private int _languageVersion = -1;

    /// <summary>The title of the achievement showing, or null.</summary>
    public string? Showing { get; private set; }

    /// <summary>The titles waiting their turn, first to show first.</summary>
    public IReadOnlyList<string> Waiting => _waiting;

    /// <summary>Queues the achievement's toast; it shows when the ones before it have gone.</summary>
    public void Enqueue(string title)
    {
        _waiting.Add(title);
        Host.Frames.Request(this);
    }

    protected override void Update()
    {
        var now = Time.UnscaledTime;
        if (_phase is Phase.In or Phase.Hold or Phase.Out && !IsFree(_spot))
        {
            // Covered: it comes back whole once the spot is clear.
            _waiting.Insert(0, Showing!);
            Hide();
            _phase = Phase.Idle;
        }
        var elapsed = (float)(now - _phaseStart);
        switch (_phase)
        {
            case Phase.Idle:
                if (_waiting.Count > 0 && FreeSpot() is { } spot) Begin(spot, now);
                break;
            case Phase.In:
                if (elapsed >= InSeconds) Enter(Phase.Hold, now);
                else Look(elapsed / InSeconds, elapsed / InSeconds);
                break;
            case Phase.Hold:
                if (elapsed >= HoldSeconds) Enter(Phase.Out, now);
                else Host.Frames.WakeAtUnscaled(_phaseStart + HoldSeconds, this);
                break;
            case Phase.Out:
                if (elapsed >= OutSeconds)
                {
                    Hide();
                    Enter(Phase.Gap, now);
                }
                else
                {
                    Look(1 - elapsed / OutSeconds, 1);
                }
                break;
            case Phase.Gap:
                if (elapsed >= GapSeconds) _phase = Phase.Idle;
                else Host.Frames.WakeAtUnscaled(_phaseStart + GapSeconds, this);
                if (_phase == Phase.Idle && _waiting.Count > 0) Host.Frames.Request(this);
                break;
        }
        if (Showing is not null && LanguageChanged() && _spot is not null) Fit(_spot);
    }

    private void Begin(AchievementToastSpot spot, double now)
    {
        Showing = _waiting[0];
        _waiting.RemoveAt(0);
        _spot = spot;
        nameText?.LocalizedAs(Showing);
        LanguageChanged();
        Fit(spot);
        card?.SetActive(true);
        Enter(Phase.In, now);
        Look(0, 0);
    }

    private void Enter(Phase phase, double now)
    {
        _phase = phase;
        _phaseStart = now;
        if (phase == Phase.Hold) Look(1, 1);
        Host.Frames.Request(this);
    }

    /// <summary>The card's opacity and how far it has risen into its place (0 to 1).</summary>
    private void Look(float alpha, float risen)
    {
        if (group is not null) group.Alpha = Math.Clamp(alpha, 0, 1);
        if (card is null || _spot is null) return;
        var eased = 1 - MathF.Pow(1 - Math.Clamp(risen, 0, 1), 3);
        card.Transform.Position = _spot.Transform.Position - new Vector3(0, Rise * (1 - eased), 0);
        if (_phase is Phase.In or Phase.Out) Host.Frames.Request(this);
    }

    private void Hide()
    {
        Showing = null;
        card?.SetActive(false);
    }

    /// <summary>The scene's spot, when nothing lies over it.</summary>
    private AchievementToastSpot? FreeSpot()
    {
        var spot = Host.Scenes.ActiveScene is { } scene ? FindSpot(scene) : null;
        return IsFree(spot) ? spot : null;
    }

    private static AchievementToastSpot? FindSpot(Scene scene)
    {
        foreach (var root in scene.Roots)
            if (root.GetComponentInChildren<AchievementToastSpot>() is { } spot) return spot;
        return null;
    }

    /// <summary>No service screen is open and the topmost panel is the one the spot lies on (its scene's own screen).</summary>
    private bool IsFree(AchievementToastSpot? spot)
    {
        if (spot is null || spot.IsDestroyed || !spot.GameObject.ActiveInHierarchy) return false;
        foreach (var root in Host.Scenes.Persistent)
            if (root.GetComponent<ServiceOverlay>() is { IsOpen: true }) return false;
        var top = PanelKeys.Topmost(Host);
        if (top is null) return true;
        for (var t = spot.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<PanelKeys>() is { } own) return own == top;
        return false;
    }

    private bool LanguageChanged()
    {
        var version = Host.Singletons.Get<LocalizationManager>()?.Version ?? 0;
        if (version == _languageVersion) return false;
        _languageVersion = version;
        return true;
    }
}
