#pragma warning disable CS8981 // the game's own lower-case class names
using Morphbot.Engine;
using static Morphbot.FrontEnd.OldScreens;

namespace Morphbot.FrontEnd;

/// <summary>The star rating panel: four stars or more closes it as a review given; fewer show the OK button.</summary>
public class feedback : Behaviour
{
    public const string ReviewGiven = "Review Given!!!";

    public Image[] stars = [];
    public GameObject? ok;

    protected override void OnEnable()
    {
        SetStars(0);
        Show(ok, false);
    }

    public void starfeedback(int starindex)
    {
        // a star outside the row (a bad wiring) lights as much of the row as it can, and says so
        if (starindex < 0 || starindex > stars.Length) Log.Warning($"No star {starindex} in a row of {stars.Length}");
        SetStars(Math.Min(starindex, stars.Length));
        if (starindex >= 4)
        {
            Log.Info(ReviewGiven);
            GameObject.SetActive(false);
        }
        else Show(ok, true);
    }

    void SetStars(int lit)
    {
        for (int k = 0; k < stars.Length; k++)
            if (stars[k]) stars[k].Enabled = k < lit;
    }
}
