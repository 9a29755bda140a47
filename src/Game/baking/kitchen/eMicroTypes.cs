namespace Brindlewood;

/// <summary>The kinds of micro-game a kitchen step can be; a kind's name ends the content path of its game.</summary>
public enum eMicroTypes
{
    Tap = 0,
    Bounce = 1,
    Oven = 2,
    Eggs = 3,
    Climb = 4,
    Turnip = 5,
    Clawbert = 6,
    Punch = 7,
    Roll = 8,
}
