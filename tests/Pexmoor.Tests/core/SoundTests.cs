/*
 * Checks the audio code at three levels: the rendered samples of the sound book, the shared audio
 * manager played through a running app, and a single AudioModel choosing among clips. The manager
 * is a static instance, so a test that uses it first starts an AppHarness and then reads the
 * result from that app's mixer, vibrator or log.
 */
using Pexmoor.Art;

namespace Pexmoor.Tests;

public sealed class SoundTests
{
    private static AudioManagerScript Audio => AudioManagerScript.Instance;

    [Fact]
    public void Every_sound_is_short_audible_unlike_the_others_and_free_of_clicks()
    {
        var sounds = Enum.GetValues<SoundIDEnum>().Except([SoundIDEnum.None, SoundIDEnum.Vibrate])
            .Select(id => (Id: id, Samples: Synth.Render(SoundBook.ClipsOf(id)[0], Mixer.SampleRate)))
            .ToList();

        Assert.All(sounds, sound =>
        {
            Assert.InRange(sound.Samples.Length, Mixer.SampleRate / 100, Mixer.SampleRate * 2);
            // Bounds the loudest sample by absolute value, so a clip with a strong negative half
            // is measured too.
            Assert.InRange(sound.Samples.Max(Math.Abs), 0.1f, 0.9f);
            // A clip that starts or ends away from zero makes the speaker jump, which is heard as
            // a click.
            Assert.InRange(Math.Abs(sound.Samples[0]) + Math.Abs(sound.Samples[^1]), 0, 0.01f);
        });
        // The sum of absolute samples serves as a fingerprint: two ids that render the same clip
        // would share it and lower the distinct count.
        Assert.Equal(sounds.Count, sounds.DistinctBy(sound => sound.Samples.Sum(Math.Abs)).Count());
    }

    [Fact]
    public void A_sound_restarts_rather_than_doubles_and_its_volume_factor_does_not_stick()
    {
        using var app = new AppHarness(AppHarness.ServicesOnly);
        var mixer = app.Stage.Stage.Mixer;

        Audio.Play(SoundIDEnum.Snap);
        var once = Peak(mixer);
        Audio.Play(SoundIDEnum.Snap, 0.5f);
        Audio.Play(SoundIDEnum.Snap);
        // If the plays were added together the peak would be higher, and if the 0.5 stuck it would
        // be half of the first.
        Assert.Equal(once, Peak(mixer));
        Assert.True(once > 0);

        Audio.Play(SoundIDEnum.Snap);
        Audio.Stop(SoundIDEnum.Snap);
        Assert.Equal(0, Peak(mixer));
    }

    [Fact]
    public void Only_the_vibration_vibrates_and_it_makes_no_sound()
    {
        using var app = new AppHarness(AppHarness.ServicesOnly);

        Audio.Play(SoundIDEnum.Vibrate);
        Assert.False(app.Stage.Stage.Mixer.IsSounding);
        Audio.Play(SoundIDEnum.PopUp);
        Audio.Play(SoundIDEnum.None);

        Assert.Equal(1, app.Device.Vibrator.Count);
        // The vibration leaves no AudioManager line, while None is reported as not found.
        Assert.Equal(
            ["AudioManager: Play sound : PopUp", "AudioManager: Sound None not found"],
            app.Logged.Where(line => line.StartsWith("AudioManager")));
    }

    [Fact]
    public void A_sequence_takes_turns_and_a_shuffle_plays_each_clip_before_any_repeats()
    {
        using var stage = new TestStage();

        Assert.Equal([0, 1, 2, 0, 1], ClipsPlayed(AudioManagerScript.PlayMode.Sequence, 5));
        // Thirty plays make ten rounds of three; a clip may still follow itself across the border
        // of two rounds.
        Assert.All(
            ClipsPlayed(AudioManagerScript.PlayMode.Shuffle, 30).Chunk(3),
            round => Assert.Equal([0, 1, 2], round.Order()));
    }

    private static List<int> ClipsPlayed(AudioManagerScript.PlayMode mode, int times)
    {
        List<AudioClip> clips = [new(() => []), new(() => []), new(() => [])];
        var sound = new AudioModel(new AudioSource(), clips, vibrate: false, mode);
        var played = new List<int>();
        while (played.Count < times)
        {
            sound.Play(1);
            played.Add(clips.IndexOf(sound.Source.Clip!));
        }

        return played;
    }

    private static float Peak(Mixer mixer)
    {
        var buffer = new float[Mixer.SampleRate];
        mixer.Read(buffer);
        return buffer.Max();
    }
}
