/*
 * Selects skybox or solid colour clearing; Skybox is the zero value.
 */
using System.Numerics;

namespace Morphbot.Engine;

public enum CameraClear { Skybox, SolidColor }
