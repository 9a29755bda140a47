/*
 * Records in Heard that OnApplicationQuit ran, for tests to check.
 */
namespace Brindlewood.Engine.Tests.Hosting;

public sealed class QuitListener : Component
{
    public bool Heard { get; private set; }
    protected internal override void OnApplicationQuit() => Heard = true;
}
