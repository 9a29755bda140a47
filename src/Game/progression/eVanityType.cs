namespace Brindlewood;

/// <summary>The wardrobe's kinds of items.</summary>
public enum eVanityType
{
    hat = 0,
    clothes = 1,
    tabletop = 2,
}

/// <summary>The pictures the dresser puts on the baker, by renderer role; 0 is the hat.</summary>
public enum eBunnyPart
{
    Hat = 0,
    Body = 1,
    ArmUp = 2,
    ArmDown = 3,
    AccesoryCenter = 4,
    AccesoryShoulders = 5,
}
