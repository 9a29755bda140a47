using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>The analytics service of the desktop build: custom events go to the log, and tests may listen.</summary>
public static class Analytics
{
    private sealed class Shared
    {
        public Action<string, string, string>? Sent;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>Hears every event: its name, its one parameter's name and value ("" when none).</summary>
    public static event Action<string, string, string>? Sent { add => S.Sent += value; remove => S.Sent -= value; }

    public static void Event(string name, string parameter = "", string value = "")
    {
        Log.Info("Analytics: " + name + (parameter.Length > 0 ? " " + parameter + "=" + (value.Length > 80 ? value[..80] + "…" : value) : ""));
        S.Sent?.Invoke(name, parameter, value);
    }
}
