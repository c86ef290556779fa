/*
 * Turns a collision with a listed tag into damage on the object's own DamageManager, naming the
 * other body as the source.
 */
using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Gameplay;

/// <summary>Contact damage to the body that carries it.</summary>
public class FlightOnHit : Behaviour
{
    public new List<string> Tag = ["Scene"];
    public string AirportTag = "Airport";
    public int Damage = 100;
    public List<AudioClip> SoundOnHit = new();

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        var tag = other.Tag;
        // The airport tag is passed over even when the list holds it.
        if (!Tag.Contains(tag) || tag == AirportTag) return;
        if (SoundOnHit.Count > 0) AudioSource.PlayClipAtPoint(SoundOnHit[Rand.Range(0, SoundOnHit.Count)], Transform.Position);
        var own = GetComponent<DamageManager>();
        if (own == null) return;
        Log.Info(other.Name);
        // These tags count only if the list holds them; the default 100 then becomes 10100.
        bool big = tag is Morphbot.Core.Tags.Asteroid or Morphbot.Core.Tags.Bigship or Morphbot.Core.Tags.Base;
        own.ApplyDamage(big ? Damage + 10000 : Damage, other);
    }
}
