/*
 * Runs a scene with animators, path followers, tweens, maps, colliders and a sound all at once,
 * and checks that stepping it allocates almost nothing. The scene is built first, and one full run
 * goes unmeasured so that one-time setup does not count. The same run is then measured, so it has
 * to leave the animators ready to start over.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Kits;

public class NoGarbageTests
{
    [Fact]
    public void RunningAnimatorsTweensPathsAndMapsAllocateNothingPerFrame()
    {
        using var game = new HeadlessGame();
        var c = new AnimatorController();
        c.AddFloat("speed");
        c.AddState("idle", AnimationClip.Idle());
        c.AddState("walk", AnimationClip.Walk());
        // The two conditions share the 0.5 threshold, so setting speed to 1 or 0 is enough to
        // switch states, each with a 0.3 fade.
        c.AddTransition("idle", "walk", AnimatorCondition.Greater("speed", 0.5f)).Fade(0.3f);
        c.AddTransition("walk", "idle", AnimatorCondition.Less("speed", 0.5f)).Fade(0.3f);
        var path = new GameObject("path");
        // The waypoints zigzag, with X at 0, 10, 20, 30 and Z at 0, 10, 0, 10, so the followers
        // have to turn as well as move.
        for (int i = 0; i < 4; i++) new GameObject("wp", path.Transform).Transform.Position = new Vector3(i * 10, 0, (i % 2) * 10);
        var animators = new List<Animator>();
        for (int i = 0; i < 10; i++)
        {
            var go = new GameObject("walker" + i);
            foreach (var part in new[] { "Body", "LegL", "LegR", "ArmL", "ArmR", "Head" }) new GameObject(part, go.Transform);
            var a = go.AddComponent<Animator>();
            a.Controller = c;
            animators.Add(a);
            var f = go.AddComponent<PathFollower>();
            f.Path = path.Transform;
            go.AddComponent<MiniMapEntity>();
            Tweens.RotateBy(go.Transform, Vector3.UnitY, 360f, 1f).SetLoops(-1);
            Tweens.Scale(go.Transform, 1.2f, 0.5f).SetLoops(-1, TweenLoop.PingPong);
        }
        var player = new GameObject("player");
        new GameObject("map").AddComponent<MiniMap>().SetTarget(player);
        var radar = new GameObject("radar").AddComponent<RadarMap>();
        radar.SetFollow(player);
        var ui = new GameObject("ui").AddComponent<TweenScale>();
        ui.Style = TweenStyle.PingPong;
        var a2 = new GameObject("p").AddComponent<CircleCollider2D>();
        a2.IsTrigger = true;
        // Both circles sit at the origin, so the pair stays in contact and the trigger check has
        // work on each frame.
        new GameObject("q").AddComponent<CircleCollider2D>();
        var src = new GameObject("engine").AddComponent<AudioSource>();
        src.Clip = SoundBank.EngineHum; src.Loop = true; src.SpatialBlend = 1f; src.Play();

        void Run()
        {
            // The speed changes at frames 0, 40, 80 and 120, to 1, 0, 1 and 0. Ending on 0 sends
            // the walkers back to idle, so the next run starts with the same transition.
            for (int f = 0; f < 160; f++)
            {
                // the walkers start and stop walking, so the cross-fades run too
                if (f % 40 == 0) foreach (var a in animators) a.SetFloat("speed", f % 80 == 0 ? 1f : 0f);
                game.Step();
            }
        }
        Run(); // the first walk binds the walk clip's parts once
        long used = Allocations.Least(Run);
        // 256 bytes over 160 frames is less than 2 per frame. Even one small object a frame, at 24
        // bytes, would come to 3840 and fail, while a rare stray allocation is let through.
        Assert.True(used < 256, $"{used} bytes allocated in 160 frames");
    }
}
