/*
 * Holds the last star touched in rating and acts on it only at submit. Cancelling just destroys
 * the panel and leaves RatingSubmitted unwritten.
 */
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>The star-rating panel: 4 or 5 stars open the store page; any submit is remembered and the panel never comes back.</summary>
public sealed class RatePanelController : Component
{
    public const int StoreRating = 4;

    public int rating;
    public List<Image> stars = [];
    public Sprite? filledStar;
    public Sprite? emptyStar;

    protected override void Start() => TouchedStar(0);

    public void TouchedStar(int n)
    {
        // Stars are lit by list position: n = 3 fills indices 0 to 2 and empties the rest, and 0
        // empties them all.
        for (var i = 0; i < stars.Count; i++)
            stars[i].Sprite = i < n ? filledStar : emptyStar;
        rating = n;
    }

    public void SubmitClicked()
    {
        if (rating >= StoreRating) RateUs45();
        // Written for low ratings too, which skip RateUs45.
        Preferences.RatingSubmitted.Write(Host.Prefs, 1);
        Host.Prefs.Flush();
        Close();
    }

    public void RateUs45()
    {
        ShellLinks.OpenStorePage(Host);
        Preferences.RatingSubmitted.Write(Host.Prefs, 1);
    }

    public void CancelClicked() => Close();

    private void Close() => Destroy(GameObject);
}
