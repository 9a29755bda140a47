namespace Brindlewood.Engine.Hosting;

/// <summary>The window size and mode remembered between runs (the windowed size, also while fullscreen).</summary>
public sealed record WindowSettings(int Width, int Height, bool Fullscreen);
