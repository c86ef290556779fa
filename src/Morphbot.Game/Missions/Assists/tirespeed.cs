/*
 * Negates the speed of the FanRotate on each listed wheel, so a second speedchanger call restores
 * the first direction; empty entries and wheels without a FanRotate are skipped.
 */
using System.Numerics;
using Morphbot.Engine;
#pragma warning disable CS8981 // the game's own lower-case class names

namespace Morphbot.Missions;

/// <summary>Reverses the spin of a set of wheels.</summary>
public class tirespeed : Behaviour
{
    public GameObject[] wheels = [];

    public void speedchanger()
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            if (!w) continue;
            var fan = w.GetComponent<FanRotate>();
            if (fan != null) fan.speed = -fan.speed;
        }
    }
}
