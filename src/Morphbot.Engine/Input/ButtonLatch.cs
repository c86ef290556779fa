namespace Morphbot.Engine;

/// <summary>
/// Turns a button's held state, sampled once a frame, plus the presses and releases the host saw since the
/// last frame, into a state that never loses a click: a press and release that both fall between two frames
/// show as held for one frame (the release a frame later), and a release and press between two frames while
/// it stays held show as let go for one frame.
/// </summary>
public struct ButtonLatch
{
    bool reported;

    /// <summary>The state to report this frame.</summary>
    public bool Next(bool heldNow, bool pressedSince, bool releasedSince)
    {
        bool r = heldNow;
        if (pressedSince && !heldNow && !reported) r = true;        // a click within one frame
        else if (releasedSince && heldNow && reported) r = false;   // let go and pressed again within one frame
        reported = r;
        return r;
    }
}
