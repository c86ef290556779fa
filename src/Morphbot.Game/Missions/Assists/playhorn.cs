/*
 * Plays the horn clip once per call at volume 0.7, and stays silent unless both source and clip
 * are set.
 */
using Morphbot.Engine;

#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>The horn button.</summary>
public class playhorn : Behaviour
{
    public AudioClip? impact;
    public AudioSource? horn1;

    public void playhorn1()
    {
        if (horn1 && impact) horn1!.PlayOneShot(impact!, 0.7f);
    }
}
