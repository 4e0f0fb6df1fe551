using System.Globalization;
using System.Numerics;
using Vinto.BoardModel;
using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>The target panel, the safe-lock door, and the board reductions between stages and at a level's start.</summary>
public sealed partial class ALMGameManager
{
    /// <summary>How far the door's turn goes from the manager's rotation towards the accumulated angle.</summary>
    public const float DoorTurnFraction = 0.4f;
    /// <summary>The door is shown turning to its new rotation over this time.</summary>
    public float doorTurnSeconds = 0.25f;

    public Image?[] targetNumber1Images = new Image?[3];
    public Image?[] targetNumber2Images = new Image?[3];
    public Image?[] targetNumber3Images = new Image?[2];
    public Text?[] targetNumber1Texts = new Text?[2];
    public Text?[] targetNumber2Texts = new Text?[2];
    public Text?[] targetNumber3Texts = new Text?[2];
    public Image? safeLockDoor;

    /// <summary>The door's rotation in degrees, as the last turn set it (the picture may still be turning to it).</summary>
    public float SafeLockDoorRotation { get; private set; }

    /// <summary>Shows the three targets of the level for the stage: done, current and still to come.</summary>
    public void SetTargetNumberArrowPanel(int cLevel, int cStage, ALMLevel cALMLevel)
    {
        ResetTargetNumberArrowPanel();
        if (cALMLevel.targetNums.Length < 3 || cStage is < 1 or > 3) return;
        var numbers = cALMLevel.targetNums.Select(t => t.targetNum.ToString(CultureInfo.InvariantCulture)).ToArray();
        (Image?[] Images, Text?[] Texts)[] places =
            [(targetNumber1Images, targetNumber1Texts), (targetNumber2Images, targetNumber2Texts), (targetNumber3Images, targetNumber3Texts)];
        for (var place = 1; place <= 3; place++)
        {
            var (images, texts) = places[place - 1];
            var (picture, text) = place < cStage ? (2, 1) : place == cStage ? (1, 0) : (0, -1);
            Enable(images, picture);
            if (text < 0) continue;
            Enable(texts, text);
            if (texts[text] is { } label) label.Value = numbers[place - 1];
        }
    }

    public void ResetTargetNumberArrowPanel()
    {
        foreach (var graphics in new Graphic?[][] { targetNumber1Images, targetNumber2Images, targetNumber3Images, targetNumber1Texts, targetNumber2Texts, targetNumber3Texts })
            foreach (var graphic in graphics)
                if (graphic is not null) graphic.Enabled = false;
    }

    /// <summary>
    /// Adds the angle to the accumulated turn and sets the door to the rotation 0.4 of the way from the manager's
    /// own rotation to the accumulated one (normalised quaternion interpolation about the screen's axis).
    /// </summary>
    public void RotateSafeLockDoor(int angle)
    {
        gAngle += angle;
        SafeLockDoorRotation = DoorRotation(Transform.LocalRotation, gAngle);
        if (safeLockDoor is null) return;
        var door = safeLockDoor.Transform;
        Tween.Kill(door);
        if (doorTurnSeconds <= 0)
        {
            door.LocalRotation = SafeLockDoorRotation;
            return;
        }
        Tween.To(door.GameObject, () => door.LocalRotation, r => door.LocalRotation = r, SafeLockDoorRotation, doorTurnSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>The rotation in degrees, fraction 0.4 from one rotation to the other along the shorter way.</summary>
    public static float DoorRotation(float fromDegrees, float toDegrees)
    {
        var from = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, fromDegrees * MathF.PI / 180);
        var to = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, toDegrees * MathF.PI / 180);
        var q = Quaternion.Lerp(from, to, DoorTurnFraction);
        var degrees = 2 * MathF.Atan2(q.Z, q.W) * 180 / MathF.PI;
        return degrees > 180 ? degrees - 360 : degrees < -180 ? degrees + 360 : degrees;
    }

    public void ClearBoardExceptBiggestTile() => Rebuild(save => save.ClearBoardExceptBiggestTile());

    public void ClearBoardExceptSmallestTile() => Rebuild(save => save.ClearBoardExceptSmallestTile());

    public void ClearBoardForNewLevelStarting(int[] lockedTiles)
    {
        Log.Debug("----------- MESSAGE FROM ClearBoardForNewLevelStarting() METHOD ----------");
        Rebuild(save => save.ClearBoardForNewLevelStarting(lockedTiles, Log, currentLevel));
    }

    /// <summary>Starts the level in play again on an empty board with its locked slots; coins, trash price and boosters stay.</summary>
    public void RestartCurrentLevel()
    {
        var level = CurrentALMLevel();
        if (level.targetNums.Length == 0)
        {
            // Past the catalogue's end there is no level to start again; the end panel offers level 1.
            CloseAllPanels();
            OpenALMEndGamePanel();
            return;
        }
        var save = CreateSaveGameObject();
        StopCascadeAndStageTest();
        save.ClearBoardForNewLevelStarting(level.lockedTiles, Log, currentLevel);
        CurrentLevel = level.levelNo;
        CurrentStage = 1;
        SetScene(save);
        PlaySound("safe_lock_turn_more_time");
        RotateSafeLockDoor(-gAngle);
        CloseAllPanels();
        RecordMove(Replays.ReplayMoveKinds.RestartLevel);
    }

    private void Rebuild(Action<ALMSave> reduce)
    {
        var save = CreateSaveGameObject();
        reduce(save);
        SetScene(save);
    }

    private static void Enable<T>(T?[] graphics, int index)
        where T : Graphic
    {
        if (index < graphics.Length && graphics[index] is { } graphic) graphic.Enabled = true;
    }

    /// <summary>The stage in play with its target; the endless stage past the catalogue's end.</summary>
    public override SimStage StageInPlay =>
        CurrentALMLevel() is var level && level.TargetOfStage(currentStage) is not null ? LevelStages.Of(level, currentStage) : EndlessStage.BuildUp;
}
