using Brindlewood.Engine.Input;

namespace Brindlewood.Engine.Hosting;

/// <summary>
/// Everything a player gave a headless game, in order: pointer samples, keys, typed text and the frames between
/// them with their lengths. A game booted with the same seed, save and clocks and fed the same recording
/// (<see cref="HeadlessHost.Replay"/>) plays out the same, so a surprising run can be replayed exactly.
/// </summary>
public sealed class InputRecording
{
    public enum Kind { Pointer, KeyDown, KeyUp, Text, Frame }

    /// <summary>One thing that happened: a sample, a key, text, or a frame of <see cref="Seconds"/>.</summary>
    public readonly record struct Entry(Kind What, PointerSample Pointer = default, Key Key = default, string? Text = null, double Seconds = 0);

    private readonly List<Entry> _entries = new();

    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>Frames recorded so far.</summary>
    public int FrameCount { get; private set; }

    internal void Add(Entry entry)
    {
        _entries.Add(entry);
        if (entry.What == Kind.Frame) FrameCount++;
    }
}
