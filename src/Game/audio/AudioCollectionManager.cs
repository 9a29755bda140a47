namespace Brindlewood;

/// <summary>The game's sound collections by name: the event sounds and the customers' voices.</summary>
public sealed class AudioCollectionManager
{
    public readonly Dictionary<ACollectionType, AudioCollection> _audioCollection = new();
    public readonly Dictionary<CharACollectionType, AudioCollection> _charAudioCollection = new();

    public AudioCollection? GetCollectionByName(ACollectionType type) => _audioCollection.GetValueOrDefault(type);

    public AudioCollection? GetCharacterCollectionByName(CharACollectionType type) => _charAudioCollection.GetValueOrDefault(type);
}
