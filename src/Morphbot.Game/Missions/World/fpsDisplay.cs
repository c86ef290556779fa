#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>The frame-time overlay.</summary>
public class fpsDisplay : FrameTimeLabel { }
