/*
 * Keys the event-sound banks that AudioContent.Collections fills from GameSounds.Types; looking up
 * a type with no bank gives null.
 */
namespace Brindlewood;

/// <summary>The game's event sounds, each a bank of interchangeable clips.</summary>
public enum ACollectionType
{
    Alarm = 0,
    Cooking = 1,
    DoorOpen = 2,
    DoorClosed = 3,
    RadioOff = 4,
    RadioOn = 5,
    TakeIngredient = 6,
    HeartParticle = 7,
    PlaceIngredient = 8,
    MenuTap = 9,
    CoinsSingle = 10,
    Coin = 11,
    FinishCooking = 12,
    /// <summary>
    /// BakingSounds.For returns just the lowest tap note for this; the rising scale comes from
    /// TapClips.
    /// </summary>
    CookingTap = 13,
    MinigameBounce = 14,
    MinigameBubble = 15,
    BunnyMunch = 16,
    HeartOpen = 17,
    GiftDrop = 18,
    GiftOpen = 19,
    PageTurn = 20,
    CameraShutter = 21,
}
