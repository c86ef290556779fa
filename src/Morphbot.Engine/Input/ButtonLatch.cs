namespace Morphbot.Engine;

/// <summary>
/// Turns a button's held state, sampled once a frame, plus the presses and releases the host saw since the
/// last frame, into a state that never loses a click: a press and release that both fall between two frames
/// show as held for one frame (the release a frame later), and a release and press between two frames while
/// it stays held show as let go for one frame. A press the host saw that the held state does not show yet is
/// shown a frame later: the pointer position read with the held state is as old as it, so a pointer moved just
/// before the press would still name the spot it left.
/// </summary>
public struct ButtonLatch
{
    bool reported, waiting;

    /// <summary>The state to report this frame.</summary>
    public bool Next(bool heldNow, bool pressedSince, bool releasedSince)
    {
        bool r = heldNow;
        bool click = waiting;
        waiting = false;
        if (click && !heldNow)
        {
            if (!reported) r = true;    // last frame's click, shown with this frame's pointer
            else waiting = true;        // the one before is still showing: this one comes next
        }
        else if (releasedSince && heldNow && reported) r = false;   // let go and pressed again within one frame
        if (pressedSince && !heldNow) waiting = true;
        reported = r;
        return r;
    }
}
