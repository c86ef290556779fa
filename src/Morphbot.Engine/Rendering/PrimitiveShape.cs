using System.Numerics;

namespace Morphbot.Engine;

public enum PrimitiveShape { Cube, Sphere, Cylinder, Capsule, Cone, Plane, Quad }
