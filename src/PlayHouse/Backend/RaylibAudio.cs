using Engine;
using Raylib_cs;

namespace PlayHouse.Backend;

/// <summary>
/// Plays the engine's audio sources on the sound device. Each clip is loaded once; every voice
/// plays an alias of it, so one clip can sound several times at once. The engine's state is the
/// truth: each frame the voices are brought in line with it.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private const int MaxVoicesPerClip = 8;

    private sealed class Voice(Sound sound)
    {
        public readonly Sound Sound = sound;
        /// <summary>Bumped at every start, so an owner can tell its play from a later one.</summary>
        public int Ticket;
        /// <summary>Held by a playing main clip (also between the end of a loop and its restart).</summary>
        public bool Reserved;
    }

    private sealed class ClipSounds(Sound sound)
    {
        public readonly Sound Sound = sound;
        public readonly List<Voice> Voices = new();
        public int NextSteal;
    }

    private struct Play(Voice voice, int ticket, float scale)
    {
        public readonly Voice Voice = voice;
        public readonly int Ticket = ticket;
        public readonly float Scale = scale;
        public readonly bool Mine => Voice.Ticket == Ticket;
    }

    private sealed class SourceState
    {
        public int Generation;
        public Voice? Main;
        public readonly List<Play> OneShots = new();
        public int SeenFrame;
    }

    private readonly Dictionary<AudioClip, ClipSounds> clips = new();
    private readonly Dictionary<AudioSource, SourceState> states = new();
    private readonly List<AudioSource> gone = new();
    private int frame;

    public void Sync(IReadOnlyList<AudioSource> sources, float globalVolume)
    {
        frame++;
        float dt = Runtime.Current.Clock.UnscaledDeltaTime;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!states.TryGetValue(source, out var state))
            {
                // A source heard of for the first time starts what it plays.
                state = new SourceState { Generation = source.PlayGeneration - 1 };
                states[source] = state;
            }
            state.SeenFrame = frame;
            float volume = source.EffectiveVolume;
            SyncMain(source, state, volume);
            SyncOneShots(source, state, volume, dt);
        }
        foreach (var (source, state) in states)
            if (state.SeenFrame != frame) gone.Add(source);
        foreach (var source in gone)
        {
            StopAll(states[source]);
            states.Remove(source);
        }
        gone.Clear();
    }

    private void SyncMain(AudioSource source, SourceState state, float volume)
    {
        bool playing = source.MainPosition >= 0 && source.Clip != null;
        if (source.PlayGeneration != state.Generation)
        {
            StopMain(state);
            // A clip still being made is silent until it is ready, then starts.
            if (playing && !source.Clip!.IsReady) return;
            state.Generation = source.PlayGeneration;
            if (playing) state.Main = Start(source.Clip!, volume, reserve: true);
        }
        else if (!playing) StopMain(state);
        if (state.Main is not { } voice) return;
        Raylib.SetSoundVolume(voice.Sound, volume);
        // Sounds do not loop by themselves: restart one that ran out while the source loops.
        if (source.Loop && !Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);
    }

    private void SyncOneShots(AudioSource source, SourceState state, float volume, float dt)
    {
        var shots = source.OneShots;
        if (shots.Count == 0)
        {
            // Stopped, or all finished.
            foreach (var p in state.OneShots)
                if (p.Mine) Raylib.StopSound(p.Voice.Sound);
            state.OneShots.Clear();
            return;
        }
        // The engine advances a one-shot before the backend hears of it, so a new one is exactly one
        // frame old; older ones have run at least two frames.
        for (int i = 0; i < shots.Count; i++)
        {
            var (clip, scale, position) = shots[i];
            if (position > dt) continue;
            var voice = Start(clip, volume * scale, reserve: false);
            if (voice != null) state.OneShots.Add(new Play(voice, voice.Ticket, scale));
        }
        for (int i = state.OneShots.Count - 1; i >= 0; i--)
        {
            var p = state.OneShots[i];
            if (!p.Mine || !Raylib.IsSoundPlaying(p.Voice.Sound)) state.OneShots.RemoveAt(i);
            else Raylib.SetSoundVolume(p.Voice.Sound, volume * p.Scale);
        }
    }

    private Voice? Start(AudioClip clip, float volume, bool reserve)
    {
        var sounds = Load(clip);
        if (sounds == null) return null;
        Voice? voice = null;
        foreach (var v in sounds.Voices)
            if (!v.Reserved && !Raylib.IsSoundPlaying(v.Sound)) { voice = v; break; }
        if (voice == null && sounds.Voices.Count < MaxVoicesPerClip)
        {
            voice = new Voice(Raylib.LoadSoundAlias(sounds.Sound));
            sounds.Voices.Add(voice);
        }
        if (voice == null)
        {
            // Every voice is busy: cut the oldest one-shot short rather than stay silent.
            for (int k = 0; k < sounds.Voices.Count && voice == null; k++)
            {
                var v = sounds.Voices[(sounds.NextSteal + k) % sounds.Voices.Count];
                if (!v.Reserved) voice = v;
            }
            sounds.NextSteal++;
            if (voice == null) return null;
            Raylib.StopSound(voice.Sound);
        }
        voice.Ticket++;
        voice.Reserved = reserve;
        Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib.PlaySound(voice.Sound);
        return voice;
    }

    private ClipSounds? Load(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sounds)) return sounds;
        // A one-shot of a clip still being made is not heard.
        if (!clip.IsReady)
        {
            clip.BeginRendering();
            return null;
        }
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0) return null;
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // The sound takes its own converted copy of the samples.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clip.ReleaseSamples();
        sounds = new ClipSounds(sound);
        clips[clip] = sounds;
        return sounds;
    }

    private static void StopMain(SourceState state)
    {
        if (state.Main is { } voice)
        {
            Raylib.StopSound(voice.Sound);
            voice.Reserved = false;
        }
        state.Main = null;
    }

    private static void StopAll(SourceState state)
    {
        StopMain(state);
        foreach (var p in state.OneShots)
            if (p.Mine) Raylib.StopSound(p.Voice.Sound);
        state.OneShots.Clear();
    }

    public void Dispose()
    {
        foreach (var state in states.Values) StopAll(state);
        states.Clear();
        foreach (var sounds in clips.Values)
        {
            foreach (var v in sounds.Voices) Raylib.UnloadSoundAlias(v.Sound);
            Raylib.UnloadSound(sounds.Sound);
        }
        clips.Clear();
    }
}
