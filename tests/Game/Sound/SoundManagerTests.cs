/*
 * Checks a component that plays clips by index on one audio source, behind a switch kept in the
 * store under "Sound". Each test has Board build a stage, fetches the component by its object's
 * name, and then reads the stage's log of played clip names. Board's callback stores the switch
 * before it adds the component, so the value is in place whenever the component first reads it.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Sound;

public class SoundManagerTests
{
    private static readonly Color Dimmed = new(0.4f, 0.4f, 0.4f, 0.7f);

    /// <summary>
    /// A missing value counts as on, and otherwise 1 alone does. The cases 2 and -1 rule out a
    /// looser test such as "not zero".
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void The_stored_switch_decides_at_creation_whether_the_board_sounds(int? stored, bool on)
    {
        using var stage = Board(stored, withButton: true);
        var sounds = stage.Get<SoundManager>("Board");

        sounds.PlaySound(0);

        Assert.Equal(on, sounds.isSoundActive);
        // Board gives the button a colour of its own, so either result proves that the component
        // tinted it. The "on" tint is plain white, not the normalColor that Board sets.
        Assert.Equal(on ? Color.White : Dimmed, stage.Get<UiImage>("Sound Button").Color);
        Assert.Equal(on ? ["landed"] : [], stage.Audio.Played);
    }

    [Fact]
    public void A_new_sound_cuts_off_the_one_before_on_the_same_source()
    {
        using var stage = Board(stored: null, withButton: false);
        var sounds = stage.Get<SoundManager>("Board");

        sounds.PlaySound(0);
        sounds.PlaySound(1);

        Assert.Equal(["landed", "complete"], stage.Audio.Played);
        Assert.Equal("complete", sounds.main.Clip!.Name);
        Assert.True(sounds.main.IsPlaying);

        sounds.StopMainSfx();
        Assert.Null(sounds.main.Clip);
        Assert.False(sounds.main.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChangeSound_toggles_the_switch_the_store_and_the_tint(bool withButton)
    {
        using var stage = Board(stored: 1, withButton);
        var sounds = stage.Get<SoundManager>("Board");
        // Without a button both sides of the tint checks are null, so that case shows that
        // toggling works with soundButton unset.
        var button = withButton ? stage.Get<UiImage>("Sound Button") : null;

        sounds.ChangeSound();
        Assert.False(sounds.isSoundActive);
        // The default passed to GetInt is the opposite of the expected value, so a key that was
        // never written fails the check.
        Assert.Equal(0, stage.Engine.Store.GetInt("Sound", 1));
        Assert.Equal(withButton ? Dimmed : null, button?.Color);
        sounds.PlaySound(2);
        Assert.Empty(stage.Audio.Played);

        sounds.ChangeSound();
        Assert.True(sounds.isSoundActive);
        Assert.Equal(1, stage.Engine.Store.GetInt("Sound", 0));
        Assert.Equal(withButton ? Color.White : null, button?.Color);
        sounds.PlaySound(2);
        Assert.Equal(["back"], stage.Audio.Played);
    }

    private static ComponentStage Board(int? stored, bool withButton) => new(engine =>
    {
        if (stored is { } value)
        {
            engine.Store.SetInt("Sound", value);
        }

        var board = engine.CreateObject("Board");
        var sounds = board.AddComponent<SoundManager>();
        sounds.main = board.AddComponent<AudioSource>();
        sounds.sounds = [Clip("landed"), Clip("complete"), Clip("back")];
        sounds.disabledColor = Dimmed;
        sounds.normalColor = new Color(0.9f, 0.1f, 0.1f, 1f);
        if (withButton)
        {
            var button = engine.CreateObject("Sound Button").AddComponent<UiImage>();
            button.Color = new Color(0.5f, 0.8f, 0.2f, 1f);
            sounds.soundButton = button;
        }
    });

    /// <summary>
    /// 800 zero samples at 8000 Hz make 0.1 s of silence; the tests tell clips apart by name.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 8000, 1, new short[800]);
}
