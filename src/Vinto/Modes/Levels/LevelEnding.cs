using System.Collections;
using System.Globalization;
using Vinto.Core.Localization;
using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>
/// What a finished level shows: the safe that opens and then shines, the prize panel with the amount it pays, and
/// the panel at the end of the catalogue. The scene builder fills the widgets.
/// </summary>
public sealed class LevelEnding
{
    public const float ShineDelay = 0.93f;

    public GameObject? safeOpeningAnimation;
    public string openingAnimation = "opening";
    public string shiningAnimation = "shining";
    public GameObject? levelEndingPrizePanel;
    /// <summary>The prize panel's cover: clear while the safe above it dims the board, the shade once the safe is gone.</summary>
    public Image? levelEndingPrizeCover;
    public Color prizeCoverShade = new(0, 0, 0, 0.6f);
    public Text? levelEndingPrizeAmount;
    public GameObject? almEndGamePanel;

    /// <summary>Shows the safe playing its opening; the returned task, once started, turns it to its shine.</summary>
    public IEnumerator OpenSafe()
    {
        safeOpeningAnimation?.SetActive(true);
        ShadePrizeCover();
        return PlayOpening(safeOpeningAnimation);
    }

    /// <summary>Plays the opening on a safe (the tutorial has one of its own); the returned task turns it to its shine.</summary>
    public IEnumerator PlayOpening(GameObject? safe)
    {
        var skeleton = safe?.GetComponent<SkeletonAnimation>();
        skeleton?.SetAnimation(0, openingAnimation, false);
        return Shine(skeleton);
    }

    private IEnumerator Shine(SkeletonAnimation? skeleton)
    {
        yield return Wait.Seconds(ShineDelay);
        skeleton?.SetAnimation(0, shiningAnimation, true);
    }

    public void CloseSafe()
    {
        safeOpeningAnimation?.SetActive(false);
        ShadePrizeCover();
    }

    /// <summary>Writes the first prize's amount on the prize panel and shows it.</summary>
    public void OpenPrizePanel(Prize[] prizes)
    {
        if (levelEndingPrizeAmount is not null && prizes.Length > 0)
            levelEndingPrizeAmount.ShowNumber(prizes[0].amount);
        levelEndingPrizePanel?.SetActive(true);
        ShadePrizeCover();
    }

    /// <summary>The board under the prize panel is shaded once, by the safe while it shows and by the cover after.</summary>
    private void ShadePrizeCover()
    {
        if (levelEndingPrizeCover is null) return;
        var safeShows = safeOpeningAnimation is { ActiveSelf: true, IsDestroyed: false };
        levelEndingPrizeCover.Color = safeShows ? Color.Clear : prizeCoverShade;
    }

    public void ClosePrizePanel() => levelEndingPrizePanel?.SetActive(false);

    /// <summary>
    /// The prize written on the panel; the panel always holds the amount that opened it, written in the language's
    /// way ("1.000", "1 000"), so only its digits count.
    /// </summary>
    public int PrizeOnPanel =>
        int.TryParse(string.Concat((levelEndingPrizeAmount?.Value ?? "").Where(char.IsAsciiDigit)), NumberStyles.None, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    public void OpenEndPanel() => almEndGamePanel?.SetActive(true);

    public void CloseEndPanel() => almEndGamePanel?.SetActive(false);
}
