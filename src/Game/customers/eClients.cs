namespace Brindlewood;

/// <summary>
/// Who a customer is. The value is also the key of its stored values, the number in its content paths and
/// sound names, and (0 to 13) its place in the line's list. Nobody uses <see cref="Turtle"/>: the shy visitor
/// in the raincoat is 15 and stands at list position 14.
/// </summary>
public enum eClients
{
    Critic = -1,
    Dog = 0,
    Cat = 1,
    Flame = 2,
    Marsh = 3,
    Cricket = 4,
    Croc = 5,
    Bun = 6,
    Blob = 7,
    Peep = 8,
    Giraffe = 9,
    Ox = 10,
    Comodoro = 11,
    Penguin = 12,
    Pig = 13,
    Turtle = 14,
}
