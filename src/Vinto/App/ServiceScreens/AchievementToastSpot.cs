using System.Numerics;
using Vinto.Engine;
using Vinto.Ui;

namespace Vinto.App.ServiceScreens;

/// <summary>
/// Where a scene lets the achievement toast show: a strip that covers none of its tiles, numbers or buttons. Its
/// rectangle is the widest the toast may grow.
/// </summary>
public sealed class AchievementToastSpot : Component
{
    public static AchievementToastSpot Add(Transform root, Vector2 centre, Vector2 size) =>
        UiKit.Node("AchievementToastSpot", root, centre, size).AddComponent<AchievementToastSpot>();
}
