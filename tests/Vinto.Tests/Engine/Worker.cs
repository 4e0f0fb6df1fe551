using System.Collections;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

/// <summary>A component with named routines and methods, for tasks and delayed calls.</summary>
internal sealed class Worker : Component
{
    public List<string> Marks { get; } = [];

    public void Mark(string what) => Marks.Add($"{what}@{Time.FrameCount}");

    public IEnumerator Ticker()
    {
        while (true)
        {
            Mark("tick");
            yield return null;
        }
    }

    public IEnumerator Thrower()
    {
        Mark("before");
        yield return null;
        throw new InvalidOperationException("task broke");
    }

    public void Ping() => Mark("ping");

    /// <summary>Schedules itself again at once, ten times at most (so a scheduler that loops on it ends).</summary>
    public void PingAgain()
    {
        Mark("again");
        if (Marks.Count < 10) Invoke(PingAgain, 0f);
    }

    public void CancelPing()
    {
        Mark("cancel");
        CancelInvoke(nameof(Ping));
    }
}
