using System.Numerics;
using Vinto.BoardModel;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Board.Hints;

/// <summary>
/// The player's hint: once the board has been settled and untouched for <see cref="idleSeconds"/>, a soft pulsing
/// ring lights the slot where the next tile merges most, as the balancing bot sees it. It only shows; it never
/// places. Any pointer press, drag, movement or key hides it at once, and so does anything that unsettles the board
/// (a placement, moving tiles, a panel over the next tile, the tutorial). Off unless the player turned it on.
/// </summary>
public sealed partial class SlotHint : Component
{
    public const float DefaultIdleSeconds = 5f;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>The ring drawn over the hinted slot; its group fades and pulses it.</summary>
    public GameObject? ring;
    public CanvasGroup? ringGroup;
    public float idleSeconds = DefaultIdleSeconds;

    private readonly SimBoard _board = new();
    private readonly MostMergesStrategy _strategy = new(new GreedyStrategy());
    private bool _on;
    private float _idle;
    private bool _asked;
    private int _cell = MostMergesStrategy.NoCell;
    private long _signature;
    private float _shownFor;
    private Vector2 _lastPointer;

    /// <summary>The (row, column) of the lit slot, or null while no hint shows.</summary>
    public (int Row, int Column)? HintedSlot =>
        Shown ? (_cell / SimBoard.Side, _cell % SimBoard.Side) : null;

    public bool Shown => ring is { ActiveSelf: true } && _cell != MostMergesStrategy.NoCell;

    protected override void Start()
    {
        _on = Preferences.HintsSetting.Read(Host.Prefs) != 0;
        _lastPointer = Host.Input.PointerPosition;
        Hide();
    }

    protected override void Update()
    {
        if (!_on) return;
        var input = Host.Input;
        var acted = PlayerActed(input);
        _lastPointer = input.PointerPosition;
        if (acted || ModeManagers.InPlay(Host) is not { } manager || !Settled(manager))
        {
            Restart();
            return;
        }

        // A board that changes while nobody touches it (a restore, a reward) is asked about again.
        var signature = Signature(manager);
        if (signature != _signature)
        {
            _signature = signature;
            _asked = false;
            Hide();
        }

        _idle += Time.DeltaTime;
        if (_idle < idleSeconds)
        {
            Host.Frames.WakeIn(idleSeconds - _idle, this);
            return;
        }
        if (!_asked)
        {
            _asked = true;
            Ask(manager);
        }
        if (!Shown) return;
        Pulse(manager);
        Host.Frames.Request(this);
    }

    private void Ask(BoardManager manager)
    {
        LiveBoard.Fill(_board, manager);
        var next = manager.GetNextTile()?.Number ?? 0;
        var other = manager.GetOtherNextTile()?.Number ?? 0;
        _cell = next > 0 ? _strategy.ChooseCell(_board, next, other, manager.StageInPlay) : MostMergesStrategy.NoCell;
        if (_cell == MostMergesStrategy.NoCell || SlotAt(manager, _cell) is not { } slot || ring is null) return;
        _shownFor = 0;
        ring.Transform.Position = slot.Transform.Position;
        ring.SetActive(true);
        Pulse(manager);
    }

    private void Restart()
    {
        _idle = 0;
        _asked = false;
        Hide();
    }

    private void Hide()
    {
        _cell = MostMergesStrategy.NoCell;
        if (ring is { ActiveSelf: true }) ring.SetActive(false);
    }

    private bool PlayerActed(InputState input)
    {
        if (input.PointerPressedThisFrame || input.PointerReleasedThisFrame || input.PointerDown) return true;
        if (input.PointerPosition != _lastPointer || Host.Events.IsDragging || DragAndDrop.itemBeingDragged is not null) return true;
        foreach (var key in AllKeys)
            if (input.WasPressed(key)) return true;
        return false;
    }

    private static Slot? SlotAt(BoardManager manager, int cell) =>
        manager.AllSlots[cell / SimBoard.Side, cell % SimBoard.Side];

    /// <summary>The numbers on the board and of the next-tile pair, folded into one value.</summary>
    private static long Signature(BoardManager manager)
    {
        long value = 17;
        foreach (var slot in manager.AllSlots)
            value = value * 31 + (slot?.numberTile?.Number ?? 0);
        value = value * 31 + (manager.GetNextTile()?.Number ?? 0);
        return value * 31 + (manager.GetOtherNextTile()?.Number ?? 0);
    }
}
