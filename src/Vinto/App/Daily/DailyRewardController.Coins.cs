using System.Numerics;
using Vinto.Engine;

namespace Vinto.App.Daily;

/// <summary>The flying coins of a claim, taken from a pool made in advance and returned to it on arrival.</summary>
public sealed partial class DailyRewardController
{
    public void AddCoins(Vector3 collectedCoinPosition, int amount) => Animate(collectedCoinPosition, amount);

    private void Animate(Vector3 start, int amount)
    {
        for (var i = 0; i < amount && coinsQueue.Count > 0; i++)
        {
            var coin = coinsQueue.Dequeue();
            coin.SetActive(true);
            coin.Transform.SetAsLastSibling();
            coin.Transform.Position = start + new Vector3(Random.Range(-spread, spread), 0, 0);
            var duration = Random.Range(minAnimDuration, maxAnimDuration);
            coin.Transform.MoveTo(targetPosition, duration).SetEase(easeType).OnComplete(() =>
            {
                coin.SetActive(false);
                coinsQueue.Enqueue(coin);
            });
        }
    }
}
