using System.Numerics;
using Vinto.Board;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Art;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>
/// The undo button of the modes that offer undo: a pill over the bin with a back arrow and the next undo's price
/// (a coin and the number, or the word for a free one), in the bin's layer and kept beside the bin wherever it goes.
/// </summary>
public static class UndoUi
{
    /// <summary>From the bin's centre to the button's: over the bin, halfway to the board's lower edge.</summary>
    public static readonly Vector3 OffsetFromBin = new(0, 118, 0);
    public static readonly Vector2 Size = new(156, 52);

    public static UndoButton Build(BoardManager manager, SceneArt art, TrashScript trash)
    {
        var layer = trash.Transform.Parent ?? trash.Transform;
        var centre = new Vector2(trash.Transform.Position.X, trash.Transform.Position.Y) + new Vector2(OffsetFromBin.X, OffsetFromBin.Y);
        var holder = UiKit.Node("Undo", layer, centre, Size);
        var undo = holder.AddComponent<UndoButton>();
        var face = UiKit.Box("UndoButton", holder.Transform, centre, Size, art.SecondaryButton, Size.Y / 2);
        var button = face.AddComponent<Button>();
        var light = UiKit.Box("HoverLight", face.Transform, centre, Size, Color.Clear, Size.Y / 2);
        light.RaycastTarget = false;
        var look = face.AddComponent<PictureButtonLook>();
        look.button = button;
        look.light = light;

        var icon = UiKit.Box("Icon", face.Transform, centre + new Vector2(-50, 0), new Vector2(34), art.PanelText, 0, GameArt.Undo);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;

        var paid = UiKit.Node("Price", face.Transform, centre + new Vector2(23, 0), new Vector2(102, Size.Y));
        var coin = UiKit.Box("Coin", paid.Transform, centre + new Vector2(-12, 0), new Vector2(26), Color.White, 0, art.CoinIcon);
        coin.RaycastTarget = false;
        undo.priceText = UiKit.Label("Amount", paid.Transform, centre + new Vector2(38, 0), new Vector2(70, 40), "100", TypeScale.Body, art.PanelText);
        var free = UiKit.Label("Free", face.Transform, centre + new Vector2(23, 0), new Vector2(102, 40), "Free", TypeScale.Caption.Bold, art.PanelText);

        undo.button = button;
        undo.face = face;
        undo.refusedColor = PriceRefused;
        undo.paidPrice = paid;
        undo.freePrice = free.GameObject;
        undo.bin = trash;
        undo.offsetFromBin = OffsetFromBin;
        undo.body = face.GameObject;
        manager.UndoButton = button;
        return undo;
    }

    /// <summary>The bin's red for a price the coins do not pay.</summary>
    private static readonly Color PriceRefused = Color.FromHex("#B8323A");
}
