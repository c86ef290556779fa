/*
 * Tests small front-end components on scenes built in code: a lock cover, a companion popup, a
 * timed slide show, a camera glide, a slide-in card and path arrows. Each test gets a fresh
 * fixture without a scene catalogue, builds its objects inside Game.Build, then moves game time
 * with Advance or Step and checks active flags, positions or Time.Scale. The fixture clears the
 * game's static fields when it is created and again on Dispose, so one test's statics do not reach
 * the next.
 */
using System.Numerics;
using Morphbot.Core;
using Morphbot.Engine;
using Morphbot.FrontEnd;

namespace Morphbot.Game.Tests.FrontEnd;

public class WidgetTests : IDisposable
{
    readonly GameFixture fixture = new(null);
    HeadlessGame Game => fixture.Game;

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ALockComesOffOnlyWhenTheKeyNamedLikeItsObjectHoldsOne(int? stored, bool lockShown)
    {
        // The null case writes no key at all, as on a first run. 1 takes the lock off and 2 leaves
        // it on, so a non-zero value alone is not enough.
        if (stored is { } v) Game.Prefs.SetInt("Doll3", v);
        GameObject cover = null!;
        Game.Build(() =>
        {
            var item = new GameObject("Doll3");
            cover = new GameObject("Lock");
            cover.Transform.SetParent(item.Transform);
            item.AddComponent<checkUnlock>().locked = cover;
        });
        Assert.Equal(lockShown, cover.ActiveSelf);
    }

    /// <summary>A companion on its own object, linked to a panel two levels below a holder.</summary>
    (GameObject companion, GameObject holder, Animator animator) Popup(bool always)
    {
        GameObject companion = null!, holder = null!;
        Animator animator = null!;
        Game.Build(() =>
        {
            // The box is hidden only through its holder, so opening it means activating the object
            // two levels above the linked panel.
            holder = new GameObject("RatingPanel");
            var frame = new GameObject("Frame");
            frame.Transform.SetParent(holder.Transform);
            var box = new GameObject("Box");
            box.Transform.SetParent(frame.Transform);
            animator = box.AddComponent<Animator>();
            animator.Enabled = false;
            holder.SetActive(false);
            companion = new GameObject("ExitPanel");
            var p = companion.AddComponent<popup>();
            p.popuppanel = box;
            p.always = always;
            // Hidden here, so that the test's own SetActive(true) is the first showing.
            companion.SetActive(false);
        });
        return (companion, holder, animator);
    }

    [Theory]
    [InlineData(false, new[] { true, false, true })]
    [InlineData(true, new[] { true, true, true })]
    public void APopupOpensItsPanelOnEverySecondShowingUnlessAlways(bool always, bool[] opens)
    {
        var (companion, holder, animator) = Popup(always);
        for (int k = 0; k < opens.Length; k++)
        {
            // Holder and animator are reset by hand before each showing; otherwise a panel left
            // open by showing 1 would still look open in showing 2, where false is expected.
            holder.SetActive(false);
            animator.Enabled = false;
            companion.SetActive(true);
            Assert.Equal(opens[k], holder.ActiveSelf);
            Assert.Equal(opens[k], animator.Enabled);
            companion.SetActive(false);
            // Hiding the companion turns the animator off too, whether or not this showing had
            // opened the panel.
            Assert.False(animator.Enabled);
        }
    }

    [Fact]
    public void APopupShownBehindAPauseRunsTheGameForThreeSecondsUnlessItIsClosedFirst()
    {
        // always is true so that the second showing below cannot fall on a skipped turn.
        var (companion, _, _) = Popup(always: true);
        Time.Scale = 0f;
        companion.SetActive(true);
        Assert.Equal(1f, Time.Scale);
        // 2.9 s is just short of the limit and 0.2 s more is just past it, which pins the return
        // to scale 0 between 2.9 and 3.1 s.
        Game.Advance(2.9f);
        Assert.Equal(1f, Time.Scale);
        Game.Advance(0.2f);
        Assert.Equal(0f, Time.Scale);

        // closed before its 3 s are up, it leaves the game running
        companion.SetActive(false);
        // The scale is 0 again after the first showing, so this one has to raise it to 1. Closing
        // after 1 s must cancel the return to 0: the 3 s that follow run past the moment it was
        // due.
        companion.SetActive(true);
        Game.Advance(1f);
        companion.SetActive(false);
        Game.Advance(3f);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void AShowCaseShowsOneChildPerStepOfGameTimeAndNoneAfterTheLast()
    {
        GameObject[] children = new GameObject[4];
        Game.Build(() =>
        {
            var root = new GameObject("Tips");
            for (int k = 0; k < 4; k++)
            {
                children[k] = new GameObject("Tip" + k);
                children[k].Transform.SetParent(root.Transform);
            }
            root.AddComponent<ShowCase>().speed = 1f;
        });
        // With speed 1 each child has one second. The checks fall at 0.5, 1.5 and so on up to 4.5
        // s, in the middle of a step, so they do not depend on the exact frame of a switch. In the
        // fifth round no k equals 4, so all four children must be hidden.
        for (int second = 0; second < 5; second++)
        {
            Game.Advance(0.5f);
            for (int k = 0; k < 4; k++) Assert.Equal(k == second, children[k].ActiveSelf);
            Game.Advance(0.5f);
        }
    }

    [Fact]
    public void TheCameraGlidesToEachStopInTurnAndBackToTheFirst()
    {
        GameObject cam = null!;
        cammove mover = null!;
        Game.Build(() =>
        {
            cam = new GameObject("ShopCamera");
            var stops = new GameObject[3];
            for (int k = 0; k < 3; k++)
            {
                stops[k] = new GameObject("Truck" + k);
                stops[k].Transform.LocalPosition = new Vector3(10f * (k + 1), 0, 5);
            }
            mover = new GameObject("CamMove").AddComponent<cammove>();
            mover.mCam = cam;
            mover.trucks = stops;
        });
        // The first 0.6 s show that the camera goes to stop 0 without a call. Each movingCam call
        // then moves it one stop on, and the third wraps from x = 30 back to 10.
        var reached = new List<float>();
        Game.Advance(0.6f);
        reached.Add(cam.Transform.LocalPosition.X);
        for (int k = 0; k < 3; k++)
        {
            mover.movingCam();
            Game.Advance(0.6f);
            reached.Add(cam.Transform.LocalPosition.X);
        }
        Assert.Equal([10f, 20f, 30f, 10f], reached);
        // The stops lie at z = 5, so a z of 0 shows that the glide leaves the camera's depth
        // alone.
        Assert.Equal(0f, cam.Transform.LocalPosition.Z);
    }

    [Fact]
    public void ASlideInSpringsToItsPlaceAndGoesBackToTheSideAtItsOwnHeight()
    {
        GameObject card = null!;
        Game.Build(() =>
        {
            card = new GameObject("GunCard");
            // The height of 40 has to survive both moves, as only x changes between HiddenX and
            // ShownX.
            card.Transform.LocalPosition = new Vector3(Tweening.HiddenX, 40f, 0f);
            card.SetActive(false);
            card.AddComponent<Tweening>();
        });
        card.SetActive(true);
        Assert.True(Game.Logged("guns"));
        Game.Advance(0.7f);
        Assert.Equal(new Vector3(Tweening.ShownX, 40f, 0f), card.Transform.LocalPosition);
        // No time passes between this call and the check, so hiding must put the card back at once
        // and not glide it there.
        card.SetActive(false);
        Assert.Equal(new Vector3(Tweening.HiddenX, 40f, 0f), card.Transform.LocalPosition);
    }

    [Fact]
    public void ArrowsFaceTheNextPointAndLieOnTheGroundBeneath()
    {
        var points = new List<GameObject>();
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        Game.Build(() =>
        {
            // a ramp that rises 30 degrees towards +z
            var ramp = new GameObject("Ramp");
            ramp.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
            ramp.Transform.Rotation = Mathx.Euler(-30f, 0f, 0f);
            for (int k = 0; k < 3; k++)
            {
                var p = new GameObject("Arrow" + k);
                p.Transform.Position = new Vector3(k * 2f, 10f, 0f);
                points.Add(p);
            }
            // The last point has no next one to face, so this turn of 1 radian must come through
            // RefreshDirection unchanged.
            points[2].Transform.Rotation = end;
        });
        Game.Step();
        var path = new GameObject("Path").AddComponent<DrawArrow>();
        path.Points = points;
        path.RefreshDirection();

        // The ramp's own rotation applied to the up axis gives its surface normal. A dot product
        // above 0.999 allows an arrow about 2.5 degrees of tilt from it, and 0.99 below allows
        // about 8 degrees of heading error.
        var normal = Vector3.Transform(Vector3.UnitY, Mathx.Euler(-30f, 0f, 0f));
        for (int k = 0; k < 2; k++)
        {
            var t = points[k].Transform;
            Assert.True(Vector3.Dot(t.Up, normal) > 0.999f, $"arrow {k} lies on the ramp");
            Assert.True(Vector3.Dot(Vector3.Normalize(t.Forward with { Y = 0 }), Vector3.UnitX) > 0.99f, $"arrow {k} points along the path");
        }
        Assert.Equal(end, points[2].Transform.Rotation);
    }
}
