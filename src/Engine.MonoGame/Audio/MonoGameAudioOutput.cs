using System.Buffers.Binary;
using Brindlewood.Engine.Audio;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using AudioEngine = Brindlewood.Engine.Audio.AudioEngine;

namespace Brindlewood.Engine.MonoGame.Audio;

/// <summary>
/// Sends the engine's mix to the sound card through a streaming MonoGame voice (16-bit stereo, 44100 Hz),
/// keeping a few blocks queued. Create it with <see cref="Create"/>: without a usable device it gives a
/// silent output instead, and if the device fails later the output turns silent itself. Either way the
/// game goes on and the reason is logged once. The host wires it as
/// <c>AudioEngine.Install(runtime, MonoGameAudioOutput.Create())</c>.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput
{
    /// <summary>Frames per submitted buffer (about 23 ms).</summary>
    public const int BufferFrames = 1024;
    private const string Unavailable = "Audio device unavailable, sound is off: ";

    private readonly byte[] _buffer = new byte[BufferFrames * 4];
    private readonly int _targetBuffers;
    private DynamicSoundEffectInstance? _voice;
    private NullAudioOutput? _silent;
    private int _filled;
    private bool _playing;

    private MonoGameAudioOutput(DynamicSoundEffectInstance voice, double latencySeconds)
    {
        _voice = voice;
        _targetBuffers = Math.Max(2, (int)Math.Ceiling(latencySeconds * AudioEngine.SampleRate / BufferFrames));
    }

    /// <summary>
    /// Opens the sound device, or returns a <see cref="NullAudioOutput"/> when there is none
    /// (no sound card, no OpenAL, a driver error). <paramref name="latencySeconds"/> is how much sound is kept queued.
    /// </summary>
    public static IAudioOutput Create(double latencySeconds = 0.08)
    {
        DynamicSoundEffectInstance? voice = null;
        try
        {
            voice = new DynamicSoundEffectInstance(AudioEngine.SampleRate, AudioChannels.Stereo);
            return new MonoGameAudioOutput(voice, latencySeconds);
        }
        catch (Exception e)
        {
            // NoAudioHardwareException is the usual one; a missing native library or a driver fault is no different for us.
            Log.Warning(Unavailable + Describe(e));
            try { voice?.Dispose(); } catch (Exception) { /* nothing more to release */ }
            return new NullAudioOutput();
        }
    }

    public string Name => _silent != null ? "silent" : "OpenAL";

    /// <summary>True once the device failed and sound is off.</summary>
    public bool IsSilent => _silent != null;

    public int FramesWanted(double elapsedSeconds)
    {
        if (_silent != null) return _silent.FramesWanted(elapsedSeconds);
        try
        {
            // Finished buffers are only counted off in the framework's update; outside a Game loop we run it ourselves.
            FrameworkDispatcher.Update();
            var missing = _targetBuffers - _voice!.PendingBufferCount;
            return missing <= 0 ? 0 : missing * BufferFrames - _filled;
        }
        catch (Exception e)
        {
            Fail(e);
            return _silent!.FramesWanted(elapsedSeconds);
        }
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (_silent != null)
        {
            _silent.Submit(interleavedStereo);
            return;
        }
        try
        {
            foreach (var s in interleavedStereo)
            {
                BinaryPrimitives.WriteInt16LittleEndian(_buffer.AsSpan(_filled * 2), WavWriter.ToPcm16(s));
                if (++_filled * 2 < _buffer.Length) continue;
                // The device copies the buffer, so one array serves every submit.
                _voice!.SubmitBuffer(_buffer, 0, _buffer.Length);
                _filled = 0;
                if (!_playing)
                {
                    _voice.Play();
                    _playing = true;
                }
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        Log.Warning(Unavailable + Describe(e));
        _silent = new NullAudioOutput();
        ReleaseVoice();
    }

    private void ReleaseVoice()
    {
        var voice = _voice;
        _voice = null;
        if (voice == null) return;
        try
        {
            voice.Stop();
            voice.Dispose();
        }
        catch (Exception) { /* the device is already gone */ }
    }

    private static string Describe(Exception e)
    {
        // Type initialisers wrap the real reason.
        while (e is TypeInitializationException { InnerException: { } inner }) e = inner;
        return e.GetType().Name + ": " + e.Message;
    }

    public void Dispose() => ReleaseVoice();
}
