using System.Numerics;

namespace Morphbot.Engine;

/// <summary>The unit shapes a <see cref="MeshRenderer"/> draws. <see cref="Band"/> is a cube's four sides without its top
/// and bottom: a strip wrapped round something whose ends would be hidden inside it (a building's window bands).</summary>
public enum PrimitiveShape { Cube, Sphere, Cylinder, Capsule, Cone, Plane, Quad, Band }
