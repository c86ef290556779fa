namespace Morphbot.Engine;

/// <summary>One note of a tune: a MIDI pitch (negative for a rest) held for a number of beats.</summary>
public readonly record struct Note(int Pitch, float Beats, float Volume = 1f)
{
    public static Note Rest(float beats) => new(-1, beats, 0f);
}
