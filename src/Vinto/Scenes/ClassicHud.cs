using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Ui;

namespace Vinto.Scenes;

/// <summary>Classic's heads-up display: menu, score and best, coins and the level bar.</summary>
public static class ClassicHud
{
    public const int LevelBarMaximum = 12;

    public static void Build(Transform root, GameManager gm, SceneArt art)
    {
        ScoreHud.BuildMenuButton(root, gm, art);
        ScoreHud.BuildScore(root, gm, art, 360);
        ScoreHud.BuildCoins(root, gm, art);
        ScoreHud.BuildLevelBar(root, gm, art, LevelBarMaximum);
    }
}
