using Vinto.Engine;

namespace Vinto.App.Daily;

/// <summary>
/// Rings the day whose coins the panel offers: the one day that shows neither the claimed nor the not-yet-reached
/// mark, so that it looks unlike the days already collected.
/// </summary>
public sealed class DailyTodayMark : Component
{
    public GameObject? ring;
    public GameObject? claimed;
    public GameObject? passive;

    protected override void Update()
    {
        if (ring is null || claimed is null || passive is null) return;
        var today = !claimed.ActiveSelf && !passive.ActiveSelf;
        if (ring.ActiveSelf != today) ring.SetActive(today);
    }
}
