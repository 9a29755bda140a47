namespace Brindlewood.Engine.Storage;

/// <summary>
/// One stored key as the save export sees it. <see cref="Value"/> is a boxed <see cref="int"/>,
/// <see cref="float"/> or <see cref="string"/>, matching <see cref="Kind"/>.
/// </summary>
public readonly record struct KeyEntry(string Key, KeyKind Kind, object Value);
