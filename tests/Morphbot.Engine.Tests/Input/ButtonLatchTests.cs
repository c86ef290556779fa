/*
 * Feeds a ButtonLatch rows of per-frame input and checks what it reports on each frame. The latch
 * has to turn presses and releases that happen between frames into a held state that lasts at
 * least one frame, even when the button is up again by the time it is read. In the first row, a
 * press and release arrive together in frame 1, and the click is reported in frame 2 only.
 */
using Morphbot.Engine;

namespace Morphbot.Engine.Tests.Input;

public class ButtonLatchTests
{
    // each frame: held now, pressed since the last frame, released since the last frame -> reported
    public static TheoryData<string, (bool Held, bool Pressed, bool Released, bool Reported)[]> Sequences => new()
    {
        { "a click inside one frame shows for one frame, a frame later", [(false, false, false, false), (false, true, true, false), (false, false, false, true), (false, false, false, false)] },
        { "a press the held state does not show yet waits a frame", [(false, true, false, false), (true, false, false, true), (false, false, true, false)] },
        { "a press the held state shows at once shows at once", [(true, true, false, true), (true, false, false, true), (false, false, true, false)] },
        { "let go and pressed again inside one frame shows a release", [(true, true, false, true), (true, true, true, false), (true, false, false, true)] },
        { "two quick clicks in a row each show", [(false, true, true, false), (false, true, true, true), (false, false, false, false), (false, false, false, true), (false, false, false, false)] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void NoClickIsLostBetweenFrames(string why, (bool Held, bool Pressed, bool Released, bool Reported)[] frames)
    {
        // One latch serves the whole row, because a frame's result can depend on what earlier
        // frames left pending.
        var latch = new ButtonLatch();
        for (int i = 0; i < frames.Length; i++)
            Assert.True(frames[i].Reported == latch.Next(frames[i].Held, frames[i].Pressed, frames[i].Released), $"{why}: frame {i}");
    }
}
