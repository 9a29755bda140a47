namespace Brindlewood.Engine.Hosting;

/// <summary>The command line could not be understood; the message says why.</summary>
public sealed class GameOptionsException : Exception
{
    public GameOptionsException(string message) : base(message) { }
}
