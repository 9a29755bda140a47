namespace Brindlewood.Engine.Hosting;

/// <summary>An option the game adds to the command line. A null <see cref="ValueName"/> makes it a flag.</summary>
public sealed record GameOptionDefinition(string Name, string? ValueName, string Description)
{
    public bool IsFlag => ValueName == null;
}
