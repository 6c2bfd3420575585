/*
 * Checks when a ParticleEffect plays and which of its particles exist at a given time. Build loads
 * a scene with one effect, set up by the test's callback, and returns it with its loop. Tests then
 * step time forward and read IsPlaying, PlayTime and TryGetParticle, whose false result means that
 * there is no such particle at that moment.
 */
namespace MoonlightLodge.Engine.Tests;

public class ParticleEffectTests
{
    private static (EngineLoop Loop, ParticleEffect Effect) Build(Action<ParticleEffect> configure)
    {
        var loop = new EngineLoop(TestServices.Create());
        ParticleEffect effect = null!;
        // Settings are passed to AddComponent and not applied afterwards, so that they can count
        // when the effect is first enabled.
        loop.Load(scene => effect = scene.CreateObject("Effect").AddComponent(configure));
        return (loop, effect);
    }

    [Fact]
    public void Effect_plays_while_its_object_is_active_and_restarts_when_shown_again()
    {
        var (loop, effect) = Build(e => e.Kind = ParticleKind.Halo);
        loop.StepSeconds(1f);
        Assert.True(effect.IsPlaying);

        // Takes effect at once: the checks that follow need no step in between.
        effect.SceneObject.SetActive(false);
        Assert.False(effect.IsPlaying);
        Assert.False(effect.TryGetParticle(0, out _));

        effect.SceneObject.SetActive(true);
        Assert.True(effect.IsPlaying);
        // A second had been played before the object was hidden, so zero shows a restart and not a
        // resumption.
        Assert.Equal(0f, effect.PlayTime);
    }

    [Fact]
    public void Effect_that_does_not_play_on_enable_waits_for_Play()
    {
        var (loop, effect) = Build(e => e.PlayOnEnable = false);
        // Time passes before Play, so an effect that merely starts late would be caught.
        loop.StepSeconds(0.5f);
        Assert.False(effect.IsPlaying);

        effect.Play();
        loop.StepSeconds(0.25f);
        Assert.True(effect.IsPlaying);
        Assert.True(effect.TryGetParticle(0, out _));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Burst_ends_after_its_duration_unless_looped(bool loop, bool playingAfterwards)
    {
        var (engine, effect) = Build(e => { e.Kind = ParticleKind.Burst; e.Duration = 0.5f; e.Loop = loop; });
        engine.StepSeconds(0.4f);
        Assert.True(effect.IsPlaying);

        // By now 1.4 seconds have passed against a duration of 0.5: a single burst is over, a
        // looped one is in its third round.
        engine.StepSeconds(1f);
        Assert.Equal(playingAfterwards, effect.IsPlaying);
    }

    [Fact]
    public void Rising_glyphs_enter_one_after_another_and_rise()
    {
        var (loop, effect) = Build(e => e.Kind = ParticleKind.RisingGlyphs);
        // At 0.1 seconds only the first glyph has entered.
        loop.StepSeconds(0.1f);
        Assert.True(effect.TryGetParticle(0, out var early));
        Assert.False(effect.TryGetParticle(1, out _));
        Assert.False(effect.TryGetParticle(2, out _));

        loop.StepSeconds(0.5f);
        Assert.True(effect.TryGetParticle(0, out var later));
        // The same glyph half a second later has to be higher.
        Assert.True(later.Offset.Y > early.Offset.Y);

        // At 1.4 seconds in all, the other two have entered as well.
        loop.StepSeconds(0.8f);
        Assert.True(effect.TryGetParticle(1, out _));
        Assert.True(effect.TryGetParticle(2, out _));
    }
}
