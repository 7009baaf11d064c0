namespace Reefbite.Engine;

/// <summary>
/// A part of the engine that runs at fixed points of the frame (input, pointer events, physics, tweens,
/// animation...). Systems run in the order they were added to the world.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Frame step 2: input is sampled and pointer events delivered, before any frame call.</summary>
    protected internal virtual void BeforeFrame() { }

    /// <summary>Frame step 3, once per physics step after the behaviours' physics calls.</summary>
    protected internal virtual void PhysicsStep(float step) { }

    /// <summary>Frame step 6, after frame calls, delayed calls and routines.</summary>
    protected internal virtual void AfterUpdates() { }

    /// <summary>Frame step 9, after drawing and the end-of-frame routines, before destroys happen.</summary>
    protected internal virtual void EndOfFrame() { }

    protected internal virtual void ObjectDeactivated(GameObject go) { }
    protected internal virtual void ObjectDestroyed(GameObject go) { }
}
