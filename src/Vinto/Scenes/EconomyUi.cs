using System.Numerics;
using Vinto.Board;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>The bin, the flying coin and the booster buttons every mode scene shares.</summary>
public static class EconomyUi
{
    // Low enough that a tile hanging one tile above the pointer over the bin is not over a slot.
    public static readonly Vector2 TrashCentre = new(622, 196);
    public static readonly float BoosterRowY = 70;
    private static readonly string[] BoosterNames = ["W", "M", "V"];

    /// <summary>
    /// The bin with its price and its "Not enough coins" notice, in a layer of their own: the bin comes to the front
    /// of that layer when a tile is dragged over it, never in front of the panels built after it.
    /// </summary>
    public static TrashScript BuildTrash(Transform root, BoardManager manager, SceneArt art)
    {
        var layer = UiKit.Node("TrashLayer", root, TrashCentre, Vector2.Zero).Transform;
        var bin = UiKit.Box("TrashButton", layer, TrashCentre, new Vector2(112), Color.White, 0, art.TrashClosed);
        bin.PreserveAspect = true;
        var trash = bin.AddComponent<TrashScript>();
        trash.ClosedSprite = art.TrashClosed;
        trash.OpenedSprite = art.TrashOpened;
        var price = UiKit.Box("TrashPrice", bin.Transform, TrashCentre - new Vector2(0, 78), new Vector2(112, 40), art.SecondaryButton, 20);
        price.RaycastTarget = false;
        trash.priceImage = price;
        trash.priceReadyColor = Color.Lerp(art.SecondaryButton, art.Button, 0.55f);
        trash.priceRefusedColor = PriceRefused;
        var coin = UiKit.Box("Coin", price.Transform, TrashCentre - new Vector2(34, 78), new Vector2(28), Color.White, 0, art.CoinIcon);
        coin.RaycastTarget = false;
        manager.CoinView.coinThrashText = UiKit.Label("Price", price.Transform, TrashCentre - new Vector2(-12, 78), new Vector2(70, 34), "100", TypeScale.Body, art.PanelText);

        // Above the bin, clear of the tiles waiting in the next-tile area.
        var alertAt = new Vector2(566, 342);
        var alert = UiKit.Box("AlertCoin", layer, alertAt, new Vector2(270, 60), art.Panel, 18);
        alert.RaycastTarget = false;
        UiKit.Label("Text", alert.Transform, alertAt, new Vector2(250, 50), "Not enough coins", TypeScale.Body, art.Button);
        alert.AddComponent<FadingTooltip>();
        trash.AlertCoin = alert.GameObject;
        alert.GameObject.SetActive(false);
        manager.TrashButton = bin.GameObject;
        return trash;
    }

    /// <summary>The price pill's red when the coins do not pay for a discard.</summary>
    private static readonly Color PriceRefused = Color.FromHex("#B8323A");

    public static ObjectTemplate CoinGainTemplate(SceneArt art, Vector2 start) => new("CoinGain", parent =>
    {
        var coin = UiKit.Node("CoinGain", parent, start, new Vector2(60));
        coin.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        var image = UiKit.Box("Coin", coin.Transform, start, new Vector2(64), Color.White, 0, art.CoinIcon);
        image.RaycastTarget = false;
        var text = UiKit.Label("Count", coin.Transform, start + new Vector2(0, 52), new Vector2(120, 40), "", TypeScale.Heading, art.Button);
        var animation = coin.AddComponent<CoinGainAnimation>();
        animation.image = image.GameObject;
        animation.countText = text;
        return coin;
    });

    /// <summary>
    /// The W, M and V buttons. Classic's start with the locked face and a tag with the unlock level; the other modes
    /// unlock all three at once and start with the video face. The controller changes the face from then on.
    /// </summary>
    public static BoosterController BuildBoosters(Transform root, BoardManager manager, SceneArt art, GameObject holder)
    {
        var boosters = holder.AddComponent<BoosterController>();
        boosters.buyCoinSource = SoundSetup.AddSource(holder, art.Sounds.GetValueOrDefault("gain_coin_sound"));
        Action[] presses = [boosters.ButtonW, boosters.ButtonM, boosters.ButtonV];
        int[] unlockLevels = [boosters.wBoosterLevel, boosters.mBoosterLevel, boosters.vBoosterLevel];
        var lockedAtStart = manager is Modes.Classic.GameManager;
        for (var i = 0; i < 3; i++)
        {
            var centre = new Vector2(240 + 120 * i, BoosterRowY);
            var button = UiKit.IconButton($"Booster{BoosterNames[i]}", root, centre, 100, null, Color.White, Color.White, presses[i]);
            var face = button.GetComponent<Image>()!;
            face.CornerRadius = 0;
            face.Sprite = lockedAtStart ? art.BoosterFaces.Locked : art.BoosterFaces.Video;
            // The plates' own rounded square (see BoosterFaces), under the icon.
            var light = UiKit.Box("HoverLight", button.Transform, centre, new Vector2(96), Color.Clear, 29);
            light.RaycastTarget = false;
            var icon = UiKit.Box("Icon", button.Transform, centre, new Vector2(64), Color.White, 0, art.BoosterIcons[i]);
            icon.RaycastTarget = false;
            icon.PreserveAspect = true;
            var badge = UiKit.Box("Badge", button.Transform, centre + new Vector2(38, 38), new Vector2(40), art.Button, 20);
            badge.RaycastTarget = false;
            boosters.BoosterCntTexts[i] = UiKit.Label("Count", badge.Transform, centre + new Vector2(38, 38), new Vector2(36, 30), "0", TypeScale.Caption, art.ButtonText);
            badge.GameObject.SetActive(false);
            boosters.boosterButtons[i] = button;
            boosters.BoosterActiveSprites[i] = art.BoosterFaces.Owned;
            boosters.BoosterVideoSprites[i] = art.BoosterFaces.Video;
            boosters.boosterLockedMarks[i] = BuildLockedMark(button.Transform, centre, unlockLevels[i], art);
            boosters.boosterLockedMarks[i]!.SetActive(lockedAtStart);
            var look = button.AddComponent<PictureButtonLook>();
            look.button = button;
            look.light = light;
            look.shade = boosters.boosterLockedMarks[i]!.GetComponent<Image>();
            look.shadeAlpha = look.shade!.Color.A;
        }
        var help = UiKit.TextButton("BoosterHelp", root, new Vector2(132, BoosterRowY), new Vector2(60, 60), "?", art.SecondaryButton, art.PanelText, boosters.ButtonInfo);
        help.GetComponent<Shadow>()!.EffectDistance = new Vector2(0, -3);
        var marker = UiKit.Box("VideoLeft", root, new Vector2(480, BoosterRowY + 70), new Vector2(184, 36), art.Button, 18);
        marker.RaycastTarget = false;
        UiKit.Label("Text", marker.Transform, new Vector2(480, BoosterRowY + 70), new Vector2(172, 30), "1 video left", TypeScale.Caption, art.ButtonText);
        marker.GameObject.SetActive(false);
        boosters.victoriousBooster1VideoLeftImage = marker.GameObject;
        return boosters;
    }

    /// <summary>A dark veil over the locked booster's picture and a tag with a padlock and the level that unlocks it.</summary>
    private static GameObject BuildLockedMark(Transform button, Vector2 centre, int unlockLevel, SceneArt art)
    {
        var veil = UiKit.Box("Locked", button, centre, new Vector2(100), new Color(0.1f, 0.12f, 0.18f, 0.55f), 30);
        veil.RaycastTarget = false;
        var tag = UiKit.Box("UnlockLevel", veil.Transform, centre - new Vector2(0, 44), new Vector2(76, 32), art.Panel, 16);
        tag.RaycastTarget = false;
        var padlock = UiKit.Box("Padlock", tag.Transform, centre - new Vector2(18, 44), new Vector2(26), art.PanelText, 0, art.LockIcon);
        padlock.RaycastTarget = false;
        UiKit.Label("Level", tag.Transform, centre - new Vector2(-14, 44), new Vector2(40, 30),
            Core.Localization.NumberText.Of(unlockLevel), TypeScale.Caption, art.PanelText);
        return veil.GameObject;
    }
}
