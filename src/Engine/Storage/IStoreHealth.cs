namespace Brindlewood.Engine.Storage;

/// <summary>A store that can tell the player's progress is not reaching the disk, and why.</summary>
public interface IStoreHealth
{
    /// <summary>Why progress is not being saved (the save could not be opened, or a write failed); null while all is well.</summary>
    string? Problem { get; }
}
