/*
 * Translates a MonoGame key code into the engine's own key with one stateless switch, which
 * MonoGameHost applies to both presses and releases.
 */
using Brindlewood.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Brindlewood.Engine.MonoGame;

/// <summary>MonoGame keys to the keys the game listens to; the number pad counts as the number row.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Two source keys may share a result: Keys.NumPad7 and Keys.D7 both give Key.D7, so the game
    /// can't tell them apart. A key without an arm gives Key.None, which the host drops instead of
    /// queueing, so a new key needs its arm here before the game can hear it. Each arm serves press
    /// and release alike.
    /// </summary>
    public static Key Map(Keys key) => key switch
    {
        Keys.Escape => Key.Escape,
        Keys.Enter => Key.Enter,
        Keys.Back => Key.Backspace,
        Keys.Delete => Key.Delete,
        Keys.Tab => Key.Tab,
        Keys.Space => Key.Space,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.Home => Key.Home,
        Keys.End => Key.End,
        Keys.F11 => Key.F11,
        Keys.D0 or Keys.NumPad0 => Key.D0,
        Keys.D1 or Keys.NumPad1 => Key.D1,
        Keys.D2 or Keys.NumPad2 => Key.D2,
        Keys.D3 or Keys.NumPad3 => Key.D3,
        Keys.D4 or Keys.NumPad4 => Key.D4,
        Keys.D5 or Keys.NumPad5 => Key.D5,
        Keys.D6 or Keys.NumPad6 => Key.D6,
        Keys.D7 or Keys.NumPad7 => Key.D7,
        Keys.D8 or Keys.NumPad8 => Key.D8,
        Keys.D9 or Keys.NumPad9 => Key.D9,
        Keys.A => Key.A,
        Keys.C => Key.C,
        Keys.V => Key.V,
        Keys.X => Key.X,
        Keys.Z => Key.Z,
        Keys.LeftControl => Key.LeftControl,
        Keys.RightControl => Key.RightControl,
        Keys.LeftShift => Key.LeftShift,
        Keys.RightShift => Key.RightShift,
        Keys.LeftAlt => Key.LeftAlt,
        Keys.RightAlt => Key.RightAlt,
        _ => Key.None,
    };
}
