/*
 * Builds a bare scene out of a plain-coloured camera and a canvas with one line of bold text in
 * the middle, so that loading a scene without content of its own still shows the title passed in.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Scenes;

/// <summary>A scene that is not built yet says so on screen.</summary>
static class Placeholder
{
    public static void Build(string title)
    {
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>().ClearColor = Color.FromHex(0x20304A);
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<RectTransform>();
        var label = new GameObject("Title", canvasGo.Transform);
        label.AddComponent<RectTransform>().Anchor(0.5f, 0.5f, Vector2.Zero, new Vector2(1600, 200));
        var t = label.AddComponent<Text>();
        t.Value = title;
        t.FontSize = 64;
        t.Bold = true;
    }
}
