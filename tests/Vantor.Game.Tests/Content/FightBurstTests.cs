using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Particles;

namespace Vantor.Game.Tests.Content;

/// <summary>
/// The bursts of a fight answer at once, never lose a particle to their pool, and the skill looks grow with their
/// level (counted in particles and trail points).
/// </summary>
[Collection("Engine")]
public sealed class FightBurstTests : IDisposable
{
    readonly string dataDir = ContentBoot.NewDataDir("bursts");

    public FightBurstTests()
    {
        ContentBoot.Start(dataDir, ContentBoot.Morning);
        // The launch hands over to the menu after about two seconds, and its scene takes whatever is in the world
        // with it: a burst watched across that would be cut short.
        ContentBoot.Run((int)(3 / ContentBoot.Frame));
    }

    public void Dispose()
    {
        ContentBoot.ClearWorld();
        ContentBoot.DeleteDataDir(dataDir);
    }

    /// <summary>Seconds a burst is watched at most.</summary>
    const float Watch = 3;

    /// <summary>What one play of a burst showed: particles a frame after, the most at once, and any cut short.</summary>
    readonly record struct Play(int FirstFrame, int Peak, int LeftWhenHidden);

    static Play Watched(string template)
    {
        var fx = EffectPool.Play(template, new Vector3(2, 0, 2), Quaternion.Identity);
        var emitters = new List<ParticleEmitter>();
        fx.GetComponentsInChildren(emitters);
        // A ribbon's points count as pieces too: the spins draw their sweeps with them.
        var trails = fx.GetComponentsInChildren<Trail>().ToList();
        int Live() =>
            emitters.Sum(e => e.IsDestroyed ? 0 : e.ParticleCount)
            + trails.Sum(t => t.IsDestroyed ? 0 : t.PointCount);
        ContentBoot.Run(1);
        int first = Live();
        int peak = first;
        int last = first;
        for (int f = 0; f < Watch / ContentBoot.Frame; f++)
        {
            ContentBoot.Run(1);
            if (fx.IsDestroyed || !fx.ActiveInHierarchy)
                return new Play(first, peak, last);
            last = Live();
            peak = Math.Max(peak, last);
        }
        return new Play(first, peak, 0);
    }

    [Theory]
    [InlineData("FX_FighterPop")]
    [InlineData("FX_FireballBurst")]
    [InlineData("FX_DashPuff")]
    [InlineData("FX_SlamWave")]
    [InlineData("FX_HookCast")]
    [InlineData("FX_HookBreak")]
    [InlineData("FX_Dash_Frost_2")]
    [InlineData("FX_Slam_Party_1")]
    [InlineData("FX_Jump_Void_2")]
    [InlineData("FX_Attack_Valor_1")]
    public void A_burst_shows_at_once_and_is_over_before_it_hides(string template)
    {
        var play = Watched(template);
        Assert.True(play.FirstFrame > 0, $"{template} shows nothing on its first frame");
        Assert.True(
            play.LeftWhenHidden == 0,
            $"{template} hid with {play.LeftWhenHidden} particles still in the air"
        );
    }

    public static TheoryData<string> Kinds =>
        new() { "Dash", "Slam", "Jump", "Attack", "Hook", "Spin" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Skill_looks_are_grander_at_each_level(string kind)
    {
        foreach (var theme in new[] { "Holy", "Void", "Valor", "Frost", "Rainbow", "Party" })
        {
            int one = Watched($"FX_{kind}_{theme}_1").Peak;
            int two = Watched($"FX_{kind}_{theme}_2").Peak;
            Assert.True(two > one, $"{kind} in {theme}: level 2 peaks at {two}, level 1 at {one}");
        }
    }

    [Theory]
    [InlineData("FX_DashPuff", "Dash")]
    [InlineData("FX_Spin", "Spin")]
    public void A_skill_look_outdoes_the_plain_effect_it_replaces(string plainTemplate, string kind)
    {
        int plain = Watched(plainTemplate).Peak;
        foreach (var theme in new[] { "Holy", "Void", "Valor", "Frost", "Rainbow", "Party" })
        {
            int skill = Watched($"FX_{kind}_{theme}_1").Peak;
            Assert.True(
                skill > plain,
                $"the {theme} {kind} peaks at {skill}, the plain one at {plain}"
            );
        }
    }
}
