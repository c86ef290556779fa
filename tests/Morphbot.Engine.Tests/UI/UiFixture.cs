/*
 * Sets up a game with one canvas and turns canvas points into widgets and pointer input for the UI
 * tests. Tests add elements through Rect, Widget or Button, run a frame with Step, then act
 * through Click or through Press, DragTo and Release in that order. Positions are given in canvas
 * units and converted by Screen just before they reach the input.
 */
using System.Numerics;

namespace Morphbot.Engine.Tests.UI;

/// <summary>A headless game with one 1920x1080 canvas on a 1280x720 screen and helpers to put widgets on it.</summary>
sealed class UiFixture : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the game exists by the time the
    /// canvas object is made.
    /// </summary>
    public readonly HeadlessGame Game = new();
    public readonly Canvas Canvas;
    public readonly RectTransform Root;

    public UiFixture()
    {
        var go = new GameObject("Canvas");
        Root = go.AddComponent<RectTransform>();
        Canvas = go.AddComponent<Canvas>();
    }

    public ScriptedInput Input => Game.Input;

    /// <summary>An element centred at a canvas point (canvas units, origin bottom left).</summary>
    public RectTransform Rect(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Root.Transform);
        var rt = go.AddComponent<RectTransform>();
        // The position passed is the lower left corner: centre (500, 500) with size (200, 100)
        // gives (400, 450).
        rt.Anchor(0, 0, centre - size * 0.5f, size);
        return rt;
    }

    public T Widget<T>(string name, Vector2 centre, Vector2 size, Transform? parent = null) where T : Component, new()
    {
        var rt = Rect(name, centre, size, parent);
        // Gives the widget a graphic to be drawn and hit by the pointer.
        rt.GameObject.AddComponent<Image>();
        return rt.GameObject.AddComponent<T>();
    }

    public Button Button(string name, Vector2 centre, List<string> log, Transform? parent = null)
    {
        var b = Widget<Button>(name, centre, new Vector2(200, 100), parent);
        b.OnClick.AddListener(() => log.Add(name + " click"));
        b.OnPress.AddListener(() => log.Add(name + " press"));
        b.OnRelease.AddListener(() => log.Add(name + " release"));
        return b;
    }

    /// <summary>A canvas point in screen pixels (the canvas scales by 2/3).</summary>
    public static Vector2 Screen(Vector2 canvasPoint) => canvasPoint * (1280f / 1920f);

    public void Step(int frames = 1) => Game.Step(frames);

    public void Click(Vector2 canvasPoint) => Game.ClickAt(Screen(canvasPoint));

    /// <summary>
    /// The pointer moves before the button goes down, and the frame then lets the widgets react, so
    /// callers can assert straight away.
    /// </summary>
    public void Press(Vector2 canvasPoint)
    {
        Input.MovePointer(Screen(canvasPoint));
        Input.PointerDown();
        Step();
    }

    public void DragTo(Vector2 canvasPoint)
    {
        Input.MovePointer(Screen(canvasPoint));
        Step();
    }

    /// <summary>
    /// Lets go wherever the last Press or DragTo left the pointer.
    /// </summary>
    public void Release()
    {
        Input.PointerUp();
        Step();
    }

    public void Dispose() => Game.Dispose();
}
