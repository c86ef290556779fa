namespace Morphbot.Engine;

/// <summary>
/// Work that belongs inside the physics step, after poses set from code reach the world and before it
/// steps (a vehicle sensing the ground and pushing). Register with <see cref="PhysicsSystem.AddStepHook"/>.
/// </summary>
internal interface IPhysicsStepHook
{
    void BeforeWorldStep(float dt);
}
