namespace Brindlewood.Engine.Audio;

/// <summary>One note of a sequence: when it starts and how long it lasts, in beats.</summary>
public readonly record struct NoteEvent(double Beat, double Beats, int Midi, double Velocity = 1);
