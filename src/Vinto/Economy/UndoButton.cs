using System.Numerics;
using Vinto.Board;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Economy;

/// <summary>
/// The undo button beside the bin: it stays where the bin is, shows the next undo's price (the game's first is
/// free) and can be pressed while there is a move to take back. Refused for want of coins it answers as the bin
/// does: its price turns red and "Not enough coins" shows.
/// </summary>
public sealed class UndoButton : Component
{
    public Button? button;
    /// <summary>What shows: hidden where the game in play offers no undo (the tutorial).</summary>
    public GameObject? body;
    /// <summary>The price pill's coin and number, and the word shown instead of them for a free undo.</summary>
    public GameObject? paidPrice;
    public Text? priceText;
    public GameObject? freePrice;
    public Image? face;
    public Color faceColor;
    public Color refusedColor;
    /// <summary>The bin, which the button keeps beside it wherever the layout puts the bin.</summary>
    public TrashScript? bin;
    public Vector3 offsetFromBin;

    private int _shownPrice = -1;
    private float _refusedFor;

    private BoardManager? Manager => ModeManagers.InPlay(Host);

    protected override void Start()
    {
        button?.AddListener(Press);
        if (face is not null) faceColor = face.Color;
        Refresh();
    }

    protected override void Update() => Refresh();

    /// <summary>Takes the last move back, or shows why it cannot.</summary>
    public void Press()
    {
        if (Manager?.TryUndo() != UndoOutcome.NotEnoughCoins) return;
        _refusedFor = FadingTooltipSeconds;
        bin?.ShowAlert();
        Refresh();
    }

    private float FadingTooltipSeconds => bin?.AlertCoin?.GetComponent<FadingTooltip>() is { } tooltip ? tooltip.holdSeconds : 1.4f;

    private void Refresh()
    {
        if (bin is not null)
        {
            var at = bin.Transform.Position + offsetFromBin;
            if (Transform.Position != at) Transform.Position = at;
        }
        if (Manager is not { } manager || button is null) return;
        if (body is not null && body.ActiveSelf != manager.OffersUndo) body.SetActive(manager.OffersUndo);
        if (button.Interactable != manager.CanUndo) button.Interactable = manager.CanUndo;
        var price = manager.UndoPrice;
        if (price != _shownPrice)
        {
            _shownPrice = price;
            paidPrice?.SetActive(price > 0);
            freePrice?.SetActive(price == 0);
            priceText?.ShowNumber(price);
        }
        if (_refusedFor > 0)
        {
            _refusedFor -= Time.UnscaledDeltaTime;
            Host.Frames.Request(this);
        }
        var refused = _refusedFor > 0;
        if (face is not null && face.Color != (refused ? refusedColor : faceColor)) face.Color = refused ? refusedColor : faceColor;
    }
}
