/*
 * Holds a numbered tile's state and carries out what a tile does on entering a resting place.
 * Start finds the child parts and sizes them; setting Number restyles the face through
 * ApplyStyleFromHolder. SetPlace stores the place that Update reads on each frame, so the sliding
 * and flying places need no entry action here. The flash and motion share flashTile, flashTime, t
 * and startPosition with this code, and SetTimer must restart a motion before its place is set.
 */
using System.Numerics;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>A numbered tile: in the next-tile area, on the board, or on its way into a merge or the bin.</summary>
public sealed partial class NumberTile : Component
{
    /// <summary>
    /// Marks the tile whose finished slide calls the manager's CheckForSuccess. Start clears it in
    /// the three modes, so a value set before Start is lost there.
    /// </summary>
    public bool isCheckForSuccesTile;
    public Place place;
    /// <summary>
    /// The number's colour at rest, set with the style; the text returns to it when a flash ends.
    /// </summary>
    public Color textColor = Color.White;
    public bool flashTile;
    public float flashTime;
    /// <summary>
    /// Progress of the current motion, from 0 at its start to 1 on arrival: each frame adds the
    /// frame time divided by the motion's duration.
    /// </summary>
    public float t;
    public Vector3 startPosition;
    public Text? TileText;
    public Image? TileImage;
    public Image? LockedTileImage;
    public RawImage? TileFlashImage;
    /// <summary>How much larger than the face's picture the flash is drawn (its glow reaches past the edge).</summary>
    public float flashSpread = 1f;
    public Image? TransparentImageForDraggingArea;

    private int _number;

    public int Number
    {
        get => _number;
        set
        {
            _number = value;
            ApplyStyleFromHolder(value);
        }
    }

    /// <summary>The manager of the mode in play, or null outside the mode scenes.</summary>
    public BoardManager? Manager => ModeManagers.InPlay(Host);

    protected override void Start()
    {
        var mode = Preferences.GameMode.Read(Host.Prefs);
        if (mode is GameModes.Classic or GameModes.Levels or GameModes.TimeChallenge)
        {
            isCheckForSuccesTile = false;
            if (GetComponent<Shadow>() is { } shadow) shadow.Enabled = false;
            // Without a manager Start ends here, and the parts stay as they were assigned.
            if (Manager is null)
            {
                Log.Warning("Cannot find 'GameController' script--------------------------WARNING-------------------------------");
                return;
            }
        }
        // Must come before the sizing, which writes to the parts found here.
        FindParts();
        // The score card sizes its own small tiles.
        var onCard = Transform.Parent?.GameObject.Tag == BoardTags.ScoreGameField;
        if (Manager is { } manager && !onCard) SetImageSize(manager.heightOfTile);
    }

    /// <summary>Stores the place and runs the place's entry action.</summary>
    public void SetPlace(Place newPlace)
    {
        // Only the three resting places below have an entry action; any other value is just stored
        // for Update to act on.
        place = newPlace;
        var manager = Manager;
        var drag = GetComponent<DragAndDrop>();
        var animation = GetComponent<TileAnimation>();
        switch (newPlace)
        {
            case Place.NextTileSecond:
                if (drag is not null) drag.Enabled = false;
                if (manager?.NextArea.OtherNextTileSpawn is { } second) MoveInto(second.Transform);
                if (TransparentImageForDraggingArea is not null) TransparentImageForDraggingArea.Enabled = false;
                // Without a manager the scale falls back to the same 0.5 that NextTileArea starts
                // with.
                animation?.AnimateGrow(manager?.NextArea.nextTileSecondSize ?? 0.5f);
                break;
            case Place.NextTileFirst:
                if (manager?.NextArea.NextTileSpawn is { } first) MoveInto(first.Transform);
                if (TransparentImageForDraggingArea is not null) TransparentImageForDraggingArea.Enabled = true;
                animation?.AnimateGrow(manager?.NextArea.nextTileSize ?? 0.82f);
                if (drag is not null) drag.Enabled = true;
                SetAlpha(1f);
                break;
            case Place.FieldTile:
                if (TransparentImageForDraggingArea is not null) TransparentImageForDraggingArea.Enabled = false;
                if (drag is not null) drag.Enabled = false;
                break;
        }
    }

    /// <summary>
    /// A size of 100 gives a text box of 86 raised by 1.5, and a flash of 100 times flashSpread.
    /// </summary>
    public void SetImageSize(float size)
    {
        var square = new Vector2(size, size);
        if (TileImage is not null) TileImage.Transform.SizeDelta = square;
        if (TileFlashImage is not null) TileFlashImage.Transform.SizeDelta = square * flashSpread;
        if (TileText is null) return;
        TileText.Transform.SizeDelta = square * 0.86f;
        // The face sits a little above the picture's centre, over its baked-in shadow.
        TileText.Transform.LocalPosition = new System.Numerics.Vector3(0, size * 0.015f, 0);
    }

    public void SetImageSize()
    {
        if (Manager is { } manager) SetImageSize(manager.heightOfTile);
    }

    /// <summary>
    /// Works through the CanvasGroup and leaves the colours alone, unlike Fade, which lowers the
    /// alpha of the face and text colours.
    /// </summary>
    public void SetAlpha(float alpha)
    {
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }

    private void MoveInto(Transform parent)
    {
        Transform.Position = parent.Position;
        Transform.SetParent(parent);
    }

    /// <summary>
    /// A lookup that finds nothing keeps the part already assigned.
    /// </summary>
    private void FindParts()
    {
        TileText = GetComponentInChildren<Text>(includeInactive: true) ?? TileText;
        if (Transform.Find(BoardTags.NumberedCell) is { } cell)
        {
            TileImage = cell.GameObject.GetComponent<Image>() ?? TileImage;
            TileFlashImage = cell.GameObject.GetComponentInChildren<RawImage>(includeInactive: true) ?? TileFlashImage;
        }
        TransparentImageForDraggingArea = GetComponent<Image>() ?? TransparentImageForDraggingArea;
        if (TransparentImageForDraggingArea is not null) TransparentImageForDraggingArea.Enabled = false;
    }
}
