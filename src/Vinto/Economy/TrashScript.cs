using System.Collections;
using Vinto.App;
using Vinto.Board;
using Vinto.Engine;

namespace Vinto.Economy;

/// <summary>The bin: it opens under a dragged tile when the coins pay for a discard, and warns when they do not.</summary>
public sealed class TrashScript : Component, IPointerEnterHandler, IPointerExitHandler
{
    private const float DecisionDelay = 0.2f;

    public Sprite? OpenedSprite;
    public Sprite? ClosedSprite;
    public GameObject? AlertCoin;
    public Image? backgroundImage;
    public bool pointerIsInTrashPanel;

    protected override void Start()
    {
        backgroundImage = GetComponent<Image>();
        AlertCoin?.SetActive(false);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        pointerIsInTrashPanel = true;
        if (DragAndDrop.itemBeingDragged is null) return;
        Transform.SetAsLastSibling();
        StartCoroutine(OpenTrash(true));
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        pointerIsInTrashPanel = false;
        StartCoroutine(OpenTrash(false));
    }

    public IEnumerator OpenTrash(bool open)
    {
        yield return Wait.Seconds(DecisionDelay);
        if (open && pointerIsInTrashPanel)
        {
            if (ModeManagers.InPlay(Host)?.IsCoinsEnoughToUseTrash() == true)
            {
                DragAndDrop.onTrash = true;
                if (backgroundImage is not null) backgroundImage.Sprite = OpenedSprite;
            }
            else if (AlertCoin is not null)
            {
                AlertCoin.SetActive(true);
                AlertCoin.Transform.SetAsLastSibling();
            }
        }
        else if (!open && !pointerIsInTrashPanel)
        {
            DragAndDrop.onTrash = false;
            if (backgroundImage is not null) backgroundImage.Sprite = ClosedSprite;
            AlertCoin?.SetActive(false);
        }
    }
}
