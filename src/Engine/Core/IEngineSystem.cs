namespace Brindlewood.Engine;

/// <summary>
/// An engine-wide service ticked by the runtime (input, physics, tweens, animators, particles, audio).
/// Order within a frame: <see cref="BeforeFrame"/> (input), fixed steps (components, then
/// <see cref="FixedStep"/>), component updates, <see cref="Frame"/>, late updates, <see cref="LateFrame"/>.
/// </summary>
public interface IEngineSystem
{
    void BeforeFrame() { }
    void FixedStep(float dt) { }
    void Frame(float dt, float unscaledDt) { }
    void LateFrame() { }
}
