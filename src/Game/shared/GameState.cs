using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Where the game's class-wide names keep their values: in the running game, never in the process.
/// <para>
/// The game reaches many things by class-wide names (<c>ClientsManager.instance</c>, <c>Inventory.GoldCount</c>,
/// <c>Recipes.currentKitchen</c>, <c>Client.OnFoodDelivered</c>...). Each such name is a view onto state that
/// belongs to the current <see cref="Runtime"/>:
/// <list type="bullet">
/// <item>a class with class-wide fields, singletons or events declares one private nested class <c>Shared</c>
/// holding them, and a property <c>S => GameState.Of&lt;Shared&gt;()</c>;</item>
/// <item>a static field becomes a static property reading and writing <c>S</c>; a singleton's <c>instance</c> is
/// such a property too, set by the component when it wakes and cleared when it goes;</item>
/// <item>a class-wide event keeps its name with add/remove accessors onto <c>S</c>; the class raises it
/// through <c>S</c>.</item>
/// </list>
/// <c>Shared</c> objects live in the runtime's <see cref="ServiceRegistry"/>, made on first use, so a new
/// runtime starts from fresh state without resetting anything, and two games in one process never see each
/// other's coins, line or events. Nothing here may be static and mutable: caches of immutable content are
/// the only class-wide fields left (<c>static readonly</c>).
/// </para>
/// <para>
/// Services (store, clocks, channel SDK, random sources...) are bound once at boot by <see cref="GameServices"/>
/// and read with <c>Runtime.Current.Services.Get&lt;T&gt;()</c>, which fails loudly when one was never bound.
/// </para>
/// </summary>
public static class GameState
{
    /// <summary>The running game's <typeparamref name="T"/>, made on first use.</summary>
    public static T Of<T>() where T : class, new() => Runtime.Current.Services.Local<T>();

    /// <summary>A service bound at boot; throws when it never was.</summary>
    public static T Service<T>() where T : class => Runtime.Current.Services.Get<T>();
}
