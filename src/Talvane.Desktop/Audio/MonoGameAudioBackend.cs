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
    private readonly EngineLog _log;
    private readonly List<SoundEffect> _effects = new();
    // the one-shots that may still be playing, with their group and own scale
    private readonly List<(SoundEffectInstance Instance, OneShotGroup Group, float Scale)> _oneShots = new();
    private bool _failed;

    private MonoGameAudioBackend(EngineLog log) => _log = log;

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

    public IOneShotGroup CreateOneShotGroup() => new OneShotGroup(this);

    private void PlayOneShot(OneShotGroup group, AudioClip clip, float scale)
    {
        if (_failed) return;
        ForgetFinished();
        SoundEffectInstance? instance = null;
        try
        {
            instance = Effect(clip).CreateInstance();
            instance.Volume = NullAudioBackend.OneShotVolume(group.Volume, scale);
            instance.Play();
            _oneShots.Add((instance, group, scale));
        }
        catch (InstancePlayLimitException)
        {
            // as many sounds play as the device can mix: this one is dropped, the rest go on
            instance?.Dispose();
        }
        catch (Exception e)
        {
            instance?.Dispose();
            Fail(e);
        }
    }

    // a group's volume reaches its one-shots still playing
    private void FollowVolume(OneShotGroup group)
    {
        if (_failed) return;
        ForgetFinished();
        try
        {
            foreach (var (instance, owner, scale) in _oneShots)
                if (owner == group) instance.Volume = NullAudioBackend.OneShotVolume(group.Volume, scale);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void ForgetFinished()
    {
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var instance = _oneShots[i].Instance;
            bool done;
            try { done = instance.IsDisposed || instance.State == SoundState.Stopped; }
            catch (Exception) { done = true; }
            if (!done) continue;
            try { instance.Dispose(); }
            catch (Exception) { /* finished either way */ }
            _oneShots.RemoveAt(i);
        }
    }

    private SoundEffect Effect(AudioClip clip)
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

    private void Fail(Exception e)
    {
        if (_failed) return;
        _failed = true;
        _log.Warning($"the sound device failed ({e.GetType().Name}: {e.Message}); the game goes on silently");
    }

    public void Dispose()
    {
        foreach (var (instance, _, _) in _oneShots)
        {
            try { instance.Dispose(); }
            catch (Exception) { /* the device is going away anyway */ }
        }
        _oneShots.Clear();
        foreach (var se in _effects)
        {
            try { se.Dispose(); }
            catch (Exception) { /* the device is going away anyway */ }
        }
        _effects.Clear();
    }

    private sealed class OneShotGroup(MonoGameAudioBackend owner) : IOneShotGroup
    {
        private float _volume = 1f;

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = value;
                owner.FollowVolume(this);
            }
        }

        public void Play(AudioClip clip, float volumeScale) => owner.PlayOneShot(this, clip, volumeScale);

        // the one-shots playing play out at the volume they have
        public void Dispose() { }
    }

    private sealed class Voice(MonoGameAudioBackend owner) : IAudioVoice
    {
        private SoundEffectInstance? _instance;
        private float _volume = 1f;
        private bool _playing; // what the game asked for, kept when the device is gone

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

        private void StopInstance()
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
