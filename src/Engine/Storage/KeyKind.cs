namespace Brindlewood.Engine.Storage;

/// <summary>What a stored key holds. The numbers are written to the save file: never renumber them.</summary>
public enum KeyKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
