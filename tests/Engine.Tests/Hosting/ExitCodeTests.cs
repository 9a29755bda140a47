/*
 * Checks which exit code a headless run returns for the quit requests a game makes while booting.
 * The first code other than Ok wins: 3 then Ok gives 3, and Ok, 4, 5 gives 4.
 */
using Brindlewood.Engine.Hosting;

namespace Brindlewood.Engine.Tests.Hosting;

public sealed class ExitCodeTests
{
    /// <summary>A game that asks to quit with the given codes, one after the other, while it boots.</summary>
    private sealed class QuittingEntry(params int[] codes) : IGameEntry
    {
        public void Boot(Runtime runtime, GameOptions options)
        {
            foreach (var code in codes) runtime.RequestQuit(code);
        }
    }

    [Theory]
    [InlineData(new int[0], HostExitCodes.Ok)]
    [InlineData(new[] { HostExitCodes.Ok }, HostExitCodes.Ok)]
    [InlineData(new[] { HostExitCodes.Failure }, HostExitCodes.Failure)]
    [InlineData(new[] { 3, HostExitCodes.Ok }, 3)]
    [InlineData(new[] { HostExitCodes.Ok, 4, 5 }, 4)]
    public void TheHeadlessRunReturnsTheCodeTheGameQuitWith(int[] codes, int expected)
    {
        // With no codes, only the half-second limit ends the run, and QuitRequested must then stay
        // false.
        var host = new HeadlessHost(new QuittingEntry(codes), new GameOptions { QuitAfterSeconds = 0.5 });
        Assert.Equal(expected, host.RunUntilQuit());
        Assert.Equal(codes.Length > 0, host.Runtime.QuitRequested);
    }
}
