using Microsoft.Xna.Framework.Audio;
using Talvane.Engine.Audio;
using Talvane.Engine.Logging;

namespace Talvane.Desktop.Audio;

/// <summary>
/// Sound through MonoGame (OpenAL). With no sound device, <see cref="Create"/> hands back the null back end; a device
/// that fails later turns this one silent. Either way it is said once in the log and the game goes on.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    readonly EngineLog _log;
    readonly List<SoundEffect> _effects = new();
    bool _failed;

    MonoGameAudioBackend(EngineLog log) => _log = log;

    /// <summary>A MonoGame back end when a sound device answers, else the null back end.</summary>
    public static IAudioBackend Create(EngineLog log)
    {
        try
        {
            // making a sound is what fails without a device (NoAudioHardwareException)
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return new MonoGameAudioBackend(log);
        }
        catch (Exception e)
        {
            log.Warning($"no sound device ({e.GetType().Name}: {e.Message}); the game runs silently");
            return new NullAudioBackend();
        }
    }

    public bool IsAudible => !_failed;

    public IAudioVoice CreateVoice() => new Voice(this);

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (_failed) return;
        try
        {
            Effect(clip).Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    SoundEffect Effect(AudioClip clip)
    {
        if (clip.BackendData is SoundEffect se && !se.IsDisposed) return se;
        var bytes = new byte[clip.Samples.Length * 2];
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            short s = clip.Samples[i];
            bytes[2 * i] = (byte)s;
            bytes[2 * i + 1] = (byte)(s >> 8);
        }
        se = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        clip.BackendData = se;
        _effects.Add(se);
        return se;
    }

    void Fail(Exception e)
    {
        if (_failed) return;
        _failed = true;
        _log.Warning($"the sound device failed ({e.GetType().Name}: {e.Message}); the game goes on silently");
    }

    public void Dispose()
    {
        foreach (var se in _effects)
        {
            try { se.Dispose(); }
            catch (Exception) { /* the device is going away anyway */ }
        }
        _effects.Clear();
    }

    sealed class Voice(MonoGameAudioBackend owner) : IAudioVoice
    {
        SoundEffectInstance? _instance;
        float _volume = 1f;
        bool _playing; // what the game asked for, kept when the device is gone

        public void Play(AudioClip clip, bool loop, float volume)
        {
            _volume = volume;
            _playing = true;
            StopInstance();
            if (owner._failed) return;
            try
            {
                _instance = owner.Effect(clip).CreateInstance();
                _instance.IsLooped = loop;
                _instance.Volume = Math.Clamp(volume, 0f, 1f);
                _instance.Play();
            }
            catch (Exception e)
            {
                owner.Fail(e);
                _instance = null;
            }
        }

        public void Stop()
        {
            _playing = false;
            StopInstance();
        }

        void StopInstance()
        {
            if (_instance == null) return;
            try
            {
                _instance.Stop();
                _instance.Dispose();
            }
            catch (Exception e)
            {
                owner.Fail(e);
            }
            _instance = null;
        }

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = value;
                if (_instance == null || owner._failed) return;
                try { _instance.Volume = Math.Clamp(value, 0f, 1f); }
                catch (Exception e) { owner.Fail(e); }
            }
        }

        public bool IsPlaying
        {
            get
            {
                if (_instance == null || owner._failed) return _playing && owner._failed;
                try { return _instance.State == SoundState.Playing; }
                catch (Exception) { return false; }
            }
        }

        public void Dispose() => Stop();
    }
}
