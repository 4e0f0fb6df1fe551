using System.Collections;
using System.Numerics;
using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Economy;

/// <summary>
/// The bin. A tile dragged over it makes it react at once: it grows, and when the coins pay for a discard its lid
/// opens and its price lights up; when they do not, the price turns red and "Not enough coins" shows for as long as
/// the tile stays over it, then fades.
/// After <see cref="DecisionDelay"/> it also decides the drag handler's shared flag.
/// </summary>
public sealed class TrashScript : Component, IPointerEnterHandler, IPointerExitHandler, ITrashBin
{
    private const float DecisionDelay = 0.2f;
    private const float HoverGrowth = 0.12f;
    private const float LookSeconds = 0.1f;

    public Sprite? OpenedSprite;
    public Sprite? ClosedSprite;
    public GameObject? AlertCoin;
    public Image? backgroundImage;
    public bool pointerIsInTrashPanel;
    /// <summary>The price pill, and its colours when the discard is paid for and when it is not.</summary>
    public Image? priceImage;
    public Color priceReadyColor;
    public Color priceRefusedColor;

    private Color _priceColor;
    private bool _hoverLook;
    private float _hoverBlend;

    /// <summary>A dragged tile is over the bin and the bin shows it (open, or refusing).</summary>
    public bool IsReacting => _hoverLook;

    protected override void Start()
    {
        backgroundImage = GetComponent<Image>();
        if (priceImage is not null) _priceColor = priceImage.Color;
        AlertCoin?.SetActive(false);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        pointerIsInTrashPanel = true;
        if (DragAndDrop.itemBeingDragged is null) return;
        Transform.SetAsLastSibling();
        React();
        StartCoroutine(OpenTrash(true));
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        pointerIsInTrashPanel = false;
        EndReaction();
        StartCoroutine(OpenTrash(false));
    }

    protected override void Update()
    {
        // A drag that ended over the bin (dropped, or called off) leaves nothing to react to.
        if (_hoverLook && DragAndDrop.itemBeingDragged is null) EndReaction();
        var target = _hoverLook ? 1f : 0f;
        if (_hoverBlend == target) return;
        var step = Time.UnscaledDeltaTime / LookSeconds;
        _hoverBlend = target > _hoverBlend ? MathF.Min(target, _hoverBlend + step) : MathF.Max(target, _hoverBlend - step);
        var scale = 1 + HoverGrowth * _hoverBlend;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        Host.Frames.Request(this);
    }

    public IEnumerator OpenTrash(bool open)
    {
        yield return Wait.Seconds(DecisionDelay);
        // A tile let go within the wait (dropped here, or called off) has nothing left to open for.
        if (open && pointerIsInTrashPanel && DragAndDrop.itemBeingDragged is not null)
        {
            if (CanPay())
            {
                DragAndDrop.onTrash = true;
                if (backgroundImage is not null) backgroundImage.Sprite = OpenedSprite;
            }
            else
            {
                HoldAlert();
            }
        }
        else if (!open && !pointerIsInTrashPanel)
        {
            DragAndDrop.onTrash = false;
            if (backgroundImage is not null) backgroundImage.Sprite = ClosedSprite;
            ReleaseAlert();
        }
    }

    /// <summary>Shows "Not enough coins" for a moment, in front of the bin.</summary>
    public void ShowAlert()
    {
        if (AlertCoin is null) return;
        AlertCoin.Transform.SetAsLastSibling();
        if (AlertCoin.GetComponent<FadingTooltip>() is { } tooltip) tooltip.Show();
        else AlertCoin.SetActive(true);
    }

    /// <summary>Shows "Not enough coins" in front of the bin for as long as the tile stays over it.</summary>
    private void HoldAlert()
    {
        if (AlertCoin?.GetComponent<FadingTooltip>() is not { } tooltip)
        {
            ShowAlert();
            return;
        }
        AlertCoin.Transform.SetAsLastSibling();
        tooltip.Hold();
    }

    private void ReleaseAlert() => AlertCoin?.GetComponent<FadingTooltip>()?.Release();

    private bool CanPay() => ModeManagers.InPlay(Host)?.IsCoinsEnoughToUseTrash() == true;

    private void React()
    {
        _hoverLook = true;
        var pays = CanPay();
        if (pays && backgroundImage is not null) backgroundImage.Sprite = OpenedSprite;
        if (priceImage is not null) priceImage.Color = pays ? priceReadyColor : priceRefusedColor;
        if (!pays) HoldAlert();
    }

    private void EndReaction()
    {
        if (!_hoverLook) return;
        _hoverLook = false;
        if (backgroundImage is not null) backgroundImage.Sprite = ClosedSprite;
        if (priceImage is not null) priceImage.Color = _priceColor;
        ReleaseAlert();
    }
}
