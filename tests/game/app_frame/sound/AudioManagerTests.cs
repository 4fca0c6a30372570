using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.app_frame.sound;

[Collection("GameState")]
public class AudioManagerTests
{
    private static readonly string[] Eleven = { "Se0", "Se1", "Se3", "Se4", "Se5", "Se6", "Se7", "Se8", "Se9", "Se10", "Se11" };

    private static List<(string Clip, float Volume, bool Loop)> PlayedSince(HeadlessHost host, int from) =>
        host.Sound!.Played.Skip(from).ToList();

    /// <summary>The music channel: the service's first source.</summary>
    private static AudioSource Music => Sound.GameObject.GetComponent<AudioSource>()!;

    /// <summary>The music channel's volume while it plays the clip, or null.</summary>
    private static float? MusicVolume(string clip) =>
        Music.IsPlaying && Music.Clip?.Name == clip ? Music.Volume : null;

    [Fact]
    public void Eleven_effects_in_one_frame_play_the_first_ten_each_with_its_own_clip()
    {
        var host = Boot();
        int from = host.Sound!.Played.Count;

        foreach (var name in Eleven) Sound.PlaySE(name, 0);
        Sound.PlaySE("Se999", 0); // no such clip: ignored
        host.Step();

        var played = PlayedSince(host, from);
        Assert.Equal(Eleven.Take(10), played.Select(p => p.Clip));
        Assert.All(played, p => Assert.False(p.Loop));

        // Once the channels are free again, effects play.
        host.StepSeconds(3);
        Sound.PlaySE("Se11", 0);
        host.Step();
        Assert.Equal("Se11", host.Sound.Played[^1].Clip);
    }

    [Fact]
    public void Music_change_fades_the_old_clip_out_at_ten_units_a_second_then_starts_the_new_one()
    {
        var host = Boot();
        int from = host.Sound!.Played.Count;
        Sound.PlayBGM("Bgm0", AudioManager.BGM_FADE_SPEED_RATE_HIGH);
        host.Step();
        Assert.Equal(new[] { ("Bgm0", 1f, true) }, PlayedSince(host, from));

        Sound.PlayBGM("Bgm1", AudioManager.BGM_FADE_SPEED_RATE_HIGH);
        Sound.PlayBGM("Bgm0", AudioManager.BGM_FADE_SPEED_RATE_HIGH); // the clip already playing: nothing
        host.Step(3);
        var sounding = host.Sound.Sounding();
        Assert.Equal(new[] { "Bgm0" }, sounding);
        Assert.Equal(0.5f, Music.Volume, 0.01f);

        Assert.True(host.StepUntil(() => host.Sound.Sounding().Contains("Bgm1"), 5));
        Assert.DoesNotContain("Bgm0", host.Sound.Sounding());
        Assert.Equal(("Bgm1", 1f, true), host.Sound.Played[^1]);
        host.StepSeconds(1);
        Assert.Equal(new[] { "Bgm1" }, host.Sound.Sounding());
        Assert.Equal(1f, MusicVolume("Bgm1"));
    }

    [Fact]
    public void Music_stopped_during_a_fade_and_played_again_keeps_playing()
    {
        var host = Boot();
        Sound.PlayBGM("Bgm0", 10);
        host.Step();
        Sound.PlayBGM("Bgm1", 10);
        host.Step(2);

        Sound.StopBGM();
        Sound.PlayBGM("Bgm2", 10);
        // Well past any fade, and still before the start screen leaves for the opening and its music.
        host.StepSeconds(1);

        Assert.Equal(new[] { "Bgm2" }, host.Sound!.Sounding());
        Assert.Equal(1f, MusicVolume("Bgm2"));
    }

    [Theory]
    // Stopped mid-fade: the silent channel keeps fading, then the pending clip starts at the stored volume.
    [InlineData("stop", 0.5f, "Bgm1", 1f)]
    // A volume change mid-fade: the fade goes on from it, and the new stored volume comes back at the end.
    [InlineData("volume", 0.3333f, "Bgm1", 0.5f)]
    // Another clip asked for mid-fade: the fade goes on at the new rate, and the first target never plays.
    [InlineData("retarget", 0.5833f, "Bgm2", 1f)]
    public void A_music_fade_interrupted_half_way_still_ends_with_the_pending_clip(
        string action, float volumeNextFrame, string next, float nextVolume)
    {
        var host = Boot();
        Sound.PlayBGM("Bgm0", 10);
        host.Step();
        Sound.PlayBGM("Bgm1", 10);
        host.Step(2);
        Assert.Equal(1f - 20f / 60f, Music.Volume, 0.001f);
        int from = host.Sound!.Played.Count;

        switch (action)
        {
            case "stop": Sound.StopBGM(); break;
            case "volume": Sound.ChangeVolume(0.5f, 1f); break;
            case "retarget": Sound.PlayBGM("Bgm2", 5); break;
        }
        host.Step();
        Assert.Equal(volumeNextFrame, Music.Volume, 0.001f);

        Assert.True(host.StepUntil(() => host.Sound.Sounding().Contains(next), 20));
        Assert.Equal(new[] { next }, host.Sound.Sounding());
        Assert.Equal(new[] { next }, PlayedSince(host, from).Select(p => p.Clip));
        Assert.Equal(nextVolume, MusicVolume(next));
    }

    [Fact]
    public void With_the_music_switched_off_a_change_of_clip_takes_one_frame()
    {
        var host = Boot();
        Sound.ChangeVolume(0f, 1f);
        Sound.PlayBGM("Bgm0", 10);
        host.Step();
        Assert.Equal(0f, MusicVolume("Bgm0"));

        Sound.PlayBGM("Bgm1", 10);
        host.Step();
        Assert.Equal(new[] { "Bgm1" }, host.Sound!.Sounding());
        Assert.Equal(0f, MusicVolume("Bgm1"));
    }

    [Fact]
    public void Volume_keys_default_to_full_and_are_written_on_each_change()
    {
        var host = Boot();
        // A new game switches both on and stores them.
        Assert.Equal(1f, Prefs.GetFloat(AudioManager.BGM_VOLUME_KEY));
        Assert.Equal(1f, Prefs.GetFloat(AudioManager.SE_VOLUME_KEY));

        Sound.ChangeVolume(0f, 1f);
        Assert.Equal(0f, Prefs.GetFloat(AudioManager.BGM_VOLUME_KEY, -1));
        Assert.Equal(1f, Prefs.GetFloat(AudioManager.SE_VOLUME_KEY, -1));
        int from = host.Sound!.Played.Count;
        Sound.PlayBGM("Bgm0", 10);
        Sound.PlaySE("Se0", 0);
        host.Step();
        Assert.Equal(new[] { ("Bgm0", 0f, true), ("Se0", 1f, false) }, PlayedSince(host, from));

        Sound.ChangeVolume(1f, 0f);
        Assert.Equal(1f, Prefs.GetFloat(AudioManager.BGM_VOLUME_KEY, -1));
        Assert.Equal(0f, Prefs.GetFloat(AudioManager.SE_VOLUME_KEY, -1));
        Assert.Equal(1f, MusicVolume("Bgm0"));

        // With the music key gone, the end of a music fade restores the default volume.
        Sound.ChangeVolume(0.5f, 0f);
        Prefs.DeleteKey(AudioManager.BGM_VOLUME_KEY);
        Sound.PlayBGM("Bgm3", 10);
        Assert.True(host.StepUntil(() => host.Sound.Sounding().Contains("Bgm3"), 10));
        Assert.Equal(1f, MusicVolume("Bgm3"));
    }
}
