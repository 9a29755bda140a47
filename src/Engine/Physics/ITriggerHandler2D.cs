namespace Brindlewood.Engine.Physics;

/// <summary>
/// Implemented by components that want to hear when a trigger collider and another collider start or stop
/// overlapping (both objects hear it). Called on the main thread after the physics step.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}
