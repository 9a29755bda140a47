namespace Brindlewood.Engine.Physics;

/// <summary>
/// Implemented by components that want to hear about solid contacts of colliders on their object. Called on
/// the main thread after the physics step, so destroying objects from here is safe.
/// </summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision) { }
    void OnCollisionExit2D(Collision2D collision) { }
}
