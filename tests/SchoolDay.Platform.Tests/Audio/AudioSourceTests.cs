/*
 * Tests AudioSource playback against the host's simulated time, using silent clips of known
 * length. Source builds a speaker object, tests call Play, Stop or change the clip, and running
 * the host moves the playback position. The last tests look at volume, once through a headless
 * backend that exposes its voices.
 */
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Sample count sets the duration: half the default rate lasts 0.5 s, and the full rate below
    /// lasts 1 s.
    /// </summary>
    readonly AudioClip half = new("Half", new float[AudioClip.DefaultSampleRate / 2]);
    readonly AudioClip other = new("Other", new float[AudioClip.DefaultSampleRate]);

    public void Dispose() => host.Dispose();

    static AudioSource Source(bool playWhenCreated = false, AudioClip? clip = null)
    {
        var obj = new SceneObject("Speaker");
        // Configured before being added to the object, because a source with PlayWhenCreated
        // starts as it is added and needs its clip by then.
        var source = new AudioSource { PlayWhenCreated = playWhenCreated, Clip = clip };
        obj.AddComponent(source);
        return source;
    }

    [Fact]
    public void A_clip_plays_for_its_length_then_stops_unless_it_loops()
    {
        var once = Source(clip: half);
        var looping = Source(clip: half);
        looping.Loop = true;
        once.Play();
        looping.Play();

        host.RunSeconds(0.3f);
        Assert.True(once.IsPlaying);
        Assert.InRange(once.Time, 0.25f, 0.35f);

        host.RunSeconds(0.4f);
        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        // After 0.7 s in all, the looping 0.5 s clip is 0.2 s into its second pass.
        Assert.InRange(looping.Time, 0.15f, 0.25f);
    }

    [Fact]
    public void Play_restarts_from_the_beginning_and_stop_rewinds()
    {
        var source = Source(clip: other);
        source.Play();
        host.RunSeconds(0.5f);

        source.Play();
        Assert.True(source.IsPlaying);
        // No frame has run since the second Play, so the position is exactly zero.
        Assert.Equal(0f, source.Time);

        host.RunSeconds(0.2f);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one_and_play_starts_the_new_one()
    {
        var source = Source(clip: half);
        source.Play();
        host.RunFrames(2);

        source.Clip = other;
        // Assigning a clip stops playback and does not start the new clip; that takes a call to
        // Play.
        Assert.False(source.IsPlaying);

        source.Play(half);
        Assert.Same(half, source.Clip);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Without_a_clip_play_does_nothing()
    {
        var source = Source();
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_set_to_play_when_created_starts_each_time_it_is_shown_and_stops_when_hidden()
    {
        var source = Source(playWhenCreated: true, clip: other);
        Assert.True(source.IsPlaying);

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // An explicit Play on a hidden object is ignored as well; only showing it again starts the
        // sound.
        source.Play();
        Assert.False(source.IsPlaying);

        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Volume_and_the_listener_volume_reach_the_sound_output()
    {
        var backend = new HeadlessAudioBackend();
        // Installed before Play, so that the voice is created in this backend and can be
        // inspected.
        AudioSystem.Current.Backend = backend;
        var source = Source(clip: other);
        source.Volume = 0.3f;
        source.Play();
        AudioListener.Volume = 0f;
        host.RunFrames(1);

        var voice = Assert.Single(backend.Voices);
        // The two volumes arrive separately: muting the listener sets the master to 0 and leaves
        // the voice at 0.3.
        Assert.Equal(0.3f, voice.Volume);
        Assert.Equal(0f, backend.MasterVolume);
        Assert.Equal(1, voice.Starts);
    }

    [Fact]
    public void The_listener_volume_is_process_wide_and_clamped()
    {
        AudioListener.Volume = 2f;
        Assert.Equal(1f, AudioListener.Volume);
        AudioListener.Volume = 0.5f;

        // Starting another host puts the listener volume back to 1, so the 0.5 set above does not
        // carry over into it.
        using var next = new HeadlessHost();
        Assert.Equal(1f, AudioListener.Volume);
    }
}
