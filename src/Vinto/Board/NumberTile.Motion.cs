using System.Numerics;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>
/// The per-frame flash and motion of a tile, by its place. Under reduced motion a tile keeps its place and size and
/// only fades: the advancing tile fades in at the first place, a merging or discarded one fades out where it is.
/// </summary>
public sealed partial class NumberTile
{
    private const float FadePerProgress = 50f / 255f;
    /// <summary>How much of its size a tile loses on its way into the bin.</summary>
    private const float TrashShrink = 0.9f;

    private Vector3 _trashStartScale = Vector3.One;
    private float _trashStartAlpha = 1f;

    protected override void Update()
    {
        if (Manager is not { } manager) return;
        UpdateFlash(manager);
        // Asks for another frame while something is still animating; a tile at rest asks for none.
        if (flashTile || place is Place.NextTileSecondMovingToFirst or Place.MovingToFieldTarget or Place.MovingToTrash)
            Host.Frames.Request(this);
        switch (place)
        {
            case Place.NextTileSecondMovingToFirst:
                AdvanceToFirstPosition(manager);
                break;
            case Place.MovingToFieldTarget:
                // The flash is updated first, so the slide can start in the very frame the flash
                // ends.
                if (!flashTile) SlideIntoTarget(manager);
                break;
            case Place.MovingToTrash:
                FlyToTrash(manager);
                break;
        }
    }

    /// <summary>Restarts the motion from where the tile is now.</summary>
    public void SetTimer()
    {
        t = 0;
        startPosition = Transform.Position;
    }

    public void SetFlashTimer() => flashTime = 0;

    private void UpdateFlash(BoardManager manager)
    {
        if (!flashTile) return;
        flashTime += Time.DeltaTime;
        if (flashTime >= manager.Timings.flashTime)
        {
            if (TileFlashImage is not null) TileFlashImage.Enabled = false;
            if (TileText is not null) TileText.Color = textColor;
            flashTime = 0;
            flashTile = false;
        }
        else
        {
            // The glow swells and ebbs over the flash; a light number lights up to white, a dark one keeps its colour.
            if (TileFlashImage is not null)
            {
                TileFlashImage.Enabled = true;
                TileFlashImage.Color = Color.White.WithAlpha(MathF.Sin(MathF.PI * flashTime / manager.Timings.flashTime));
            }
            if (TileText is not null) TileText.Color = IsLight(textColor) ? Color.White : textColor;
        }
    }

    private static bool IsLight(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B >= 0.6f;

    private void AdvanceToFirstPosition(BoardManager manager)
    {
        t += Time.DeltaTime / manager.Timings.ReachTargetTime;
        var from = manager.NextArea.OtherNextTileSpawn?.Transform.Position ?? Transform.Position;
        var to = manager.NextArea.NextTileSpawn?.Transform.Position ?? Transform.Position;
        var reduced = manager.Timings.ReducedMotion;
        Transform.Position = reduced ? to : Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));
        if (reduced && t < 1)
        {
            Transform.LocalScale = new Vector3(manager.NextArea.nextTileSize, manager.NextArea.nextTileSize, 1);
            SetAlpha(Math.Clamp(t, 0f, 1f));
        }
        if (t >= 1)
        {
            place = Place.NextTileFirst;
            SetAlpha(1f);
            if (GetComponent<DragAndDrop>() is { } drag) drag.Enabled = true;
            if (TransparentImageForDraggingArea is not null) TransparentImageForDraggingArea.Enabled = true;
            Transform.LocalScale = new Vector3(manager.NextArea.nextTileSize, manager.NextArea.nextTileSize, 1);
            SetTimer();
        }
        else if (!reduced && Transform.LocalScale.X <= manager.NextArea.nextTileSize)
        {
            Transform.LocalScale *= 1.05f;
        }
    }

    private void SlideIntoTarget(BoardManager manager)
    {
        t += Time.DeltaTime / manager.Timings.ReachBoomTime;
        var target = manager.targetSlot?.Transform.Position ?? startPosition;
        var reduced = manager.Timings.ReducedMotion;
        if (!reduced) Transform.Position = Vector3.Lerp(startPosition, target, Math.Clamp(t, 0f, 1f));
        if (t >= 1)
        {
            place = Place.WillBeDestroyed;
            SetTimer();
            manager.AllNumberTiles.Remove(this);
            if (isCheckForSuccesTile) manager.CheckForSuccess();
            Destroy(GameObject);
        }
        else if (reduced)
        {
            SetAlpha(1 - t);
        }
        else
        {
            Fade();
        }
    }

    private void FlyToTrash(BoardManager manager)
    {
        t += Time.DeltaTime / manager.Timings.ReachTargetTime;
        var target = manager.TrashButton?.Transform.Position ?? startPosition;
        var progress = Math.Clamp(t, 0f, 1f);
        var reduced = manager.Timings.ReducedMotion;
        if (!reduced) Transform.Position = Vector3.Lerp(startPosition, target, progress);
        if (t >= 1)
        {
            place = Place.WillBeDestroyed;
            manager.AllNumberTiles.Remove(this);
            Destroy(GameObject);
            return;
        }
        // By the clock, not by the frame, so the flight looks the same at any frame rate: the tile shrinks to a
        // tenth of its size on the way and fades faster as it nears the bin.
        if (!reduced) Transform.LocalScale = _trashStartScale * (1 - TrashShrink * progress);
        SetAlpha(_trashStartAlpha * (reduced ? 1 - progress : 1 - progress * progress));
    }

    /// <summary>Shows a field tile at once at its full size and opacity, as a board taken back by an undo has it.</summary>
    public void ShowInPlace()
    {
        GetComponent<TileAnimation>()?.StopGrow();
        Transform.LocalScale = Vector3.One;
        SetAlpha(1f);
    }

    /// <summary>Starts the flight into the bin from where the tile is now, at its present size and opacity.</summary>
    public void FlyIntoTrash()
    {
        SetTimer();
        place = Place.MovingToTrash;
        // Under reduced motion the tile may still be fading in: it fades out from where that fade would end.
        if (Manager?.Timings.ReducedMotion == true) Transform.KillTweens(complete: true);
        _trashStartScale = Transform.LocalScale;
        _trashStartAlpha = GetComponent<CanvasGroup>()?.Alpha ?? 1f;
        if (GetComponent<DragAndDrop>() is { } drag) drag.Enabled = false;
        if (TransparentImageForDraggingArea is not null) TransparentImageForDraggingArea.Enabled = false;
    }

    /// <summary>Lowers the face's and the text's opacity, faster as the tile nears its goal.</summary>
    private void Fade()
    {
        if (TileImage is null || TileImage.Color.A <= 0) return;
        // The loss per frame grows with t: at 0.5 it is about 0.098 of full opacity.
        var step = t * FadePerProgress;
        TileImage.Color = TileImage.Color.WithAlpha(TileImage.Color.A - step);
        if (TileText is not null) TileText.Color = TileText.Color.WithAlpha(TileText.Color.A - step);
    }
}
