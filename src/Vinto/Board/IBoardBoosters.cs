using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// The boosters of a mode scene as the board uses them: their buttons and unlock levels, the levels they were last
/// used at, and the screens they show. The scene's booster controller registers itself as the host's one.
/// </summary>
public interface IBoardBoosters
{
    /// <summary>A booster controller of a scene that has gone no longer serves.</summary>
    bool IsDestroyed { get; }

    /// <summary>The levels at which W, M and V were last used.</summary>
    int[] LastUsedLevels { get; set; }

    /// <summary>The level that unlocks the booster (0 W, 1 M, 2 V).</summary>
    int UnlockLevel(int booster);

    Button? ButtonOf(int booster);

    /// <summary>Shows each button as owned, offered for a video, or locked.</summary>
    void Refresh();

    void CloseInfoScreens();

    void ShowGlobalRank();

    /// <summary>The live boosters of the host's mode scene, or null.</summary>
    static IBoardBoosters? Of(GameHost host) =>
        host.Services.TryGet<IBoardBoosters>() is { IsDestroyed: false } boosters ? boosters : null;
}
