/*
 * Tests the headless tools that other tests build on: input injected between frames, and the audio
 * device that records what is played. A probe's Update reads the input as game code would, and
 * clips run out by stepped frame time, so no test has to wait in real time.
 */
using System.Numerics;
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class HeadlessHostTests
{
    /// <summary>
    /// Holds 100 samples for each second, so a clip of 0.5 s has 50.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 100);

    [Fact]
    public void Injected_input_reaches_the_next_frame_only_and_keys_last_one_frame()
    {
        var headless = TestHost.Create();
        var seen = new List<string>();
        headless.Host.CreateObject("reader").AddComponent<Probe>().OnUpdate = p =>
        {
            var input = p.Host.Input;
            seen.Add($"{input.PointerPosition.X}:{input.PointerDown}:{input.PointerPressedThisFrame}:{input.PointerReleasedThisFrame}:{input.WasPressed(Key.Back)}");
        };

        headless.PointerMoveTo(new Vector2(5, 6));
        headless.PressKey(Key.Back);
        headless.PointerDown();
        Assert.False(headless.Host.Input.PointerDown);
        headless.Step(2);
        headless.PointerUp();
        headless.Step();

        // The press, the release and the key each show in a single frame, while PointerDown lasts
        // from press to release.
        Assert.Equal(["5:True:True:False:True", "5:True:False:False:False", "5:False:False:True:False"], seen);
    }

    [Fact]
    public void The_recording_device_keeps_the_clips_played_and_the_voices_playing()
    {
        var audio = new RecordingAudioDevice();
        var headless = TestHost.Create(audio: audio, frameTime: 0.25f);
        var host = headless.Host;
        var music = host.CreateObject("music").AddComponent<AudioSource>();
        music.Clip = Clip("music_loop", 1f);
        music.Loop = true;
        var effect = host.CreateObject("effect").AddComponent<AudioSource>();
        effect.Clip = Clip("bomb_sound", 0.5f);

        music.Play();
        effect.Play();
        Assert.Equal(["music_loop", "bomb_sound"], audio.Played);
        Assert.True(audio.IsClipLooping("music_loop") && effect.IsPlaying);

        // Two frames of 0.25 s use up the 0.5 s effect, while the looping music plays on.
        headless.Step(2);
        Assert.False(effect.IsPlaying);
        Assert.Equal(["music_loop"], audio.PlayingVoices.Select(v => v.ClipName));

        music.Stop();
        Assert.Empty(audio.PlayingVoices);
        // A disabled source and an unavailable device each make Play do nothing, so Played keeps
        // its two names.
        effect.Enabled = false;
        effect.Play();
        audio.IsAvailable = false;
        music.Play();
        Assert.Equal(["music_loop", "bomb_sound"], audio.Played);
        Assert.False(music.IsPlaying);
    }
}
