using System.Numerics;
using Morphbot.Engine;
using Morphbot.Gameplay;

namespace Morphbot.WeaponKit.AirCombat;

/// <summary>Target picks of the air-combat AI, from the game's shared tag look-up.</summary>
internal static class AirTargets
{
    /// <summary>The nearest active object carrying one of the tags, nearer than <paramref name="maxDistance"/>; none when there is none.</summary>
    public static GameObject? Nearest(List<string> tags, Vector3 from, float maxDistance)
    {
        GameObject? best = null;
        float bestDistance = maxDistance;
        for (int i = 0; i < tags.Count; i++)
        {
            var found = TagIndex.Get(tags[i]);
            for (int k = 0; k < found.Count; k++)
            {
                var go = found[k];
                if (!go || !go.ActiveInHierarchy) continue;
                float d = Vector3.Distance(go.Transform.Position, from);
                if (d >= bestDistance) continue;
                best = go;
                bestDistance = d;
            }
        }
        return best;
    }
}
