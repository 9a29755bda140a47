namespace Brindlewood.Engine.Hosting;

/// <summary>What the executable returns, for people and scripts.</summary>
public static class HostExitCodes
{
    public const int Ok = 0;
    /// <summary>The game failed while running (or could not save the screenshot it was asked for).</summary>
    public const int Failure = 1;
    public const int BadOptions = 2;
}
